using BrideStudio.Hosting;

namespace BrideStudio.Tests.Scripts;

/// <summary>
/// Ways through the game where a pause, an answer or a press used to get lost, played end to end
/// through the executable's host as a player would.
/// </summary>
[Collection(GameRunCollection.Name)]
public sealed class FlowScriptTests : IDisposable
{
    private readonly TempDataDir _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("flow_rate_us_during_pick.txt", "--online", "--ads", "fill=0")]
    [InlineData("flow_categories_after_group_switch.txt", "--offline", "--scene", "4.DressUp Scene 2")]
    [InlineData("flow_intro_begin_at_once.txt", "--offline", "--scene", "4.DressUp Scene 2")]
    public void The_script_holds(string script, params string[] options) => Holds(script, options);

    [Fact]
    public void Consent_is_stored_only_when_answered_and_the_privacy_pop_up_returns_until_acknowledged()
    {
        Holds("flow_consent_quit_early.txt", "--online");
        Holds("flow_consent_decline_then_quit.txt", "--online");
        Holds("flow_consent_pop_up_again.txt", "--online");
    }

    private void Holds(string script, params string[] options)
    {
        var code = GameScript.PlayFile(script, _data, options, seed: 1);
        Assert.True(code == ExitCodes.Ok, $"{script}: exit code {code}:\n{GameScript.TailOfLog(_data)}");
    }
}
