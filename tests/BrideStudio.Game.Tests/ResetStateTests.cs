using System.Reflection;
using System.Runtime.CompilerServices;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Tests.Flow;

namespace BrideStudio.Game.Tests;

public class ResetStateTests
{
    // The run's sound bank: built once, the same for every world, so a reset keeps it on purpose.
    private static readonly string[] Caches = ["BrideStudio.Game.Sound.GameSounds._bank"];

    /// <summary>Every class-level field of the game that a run can change.</summary>
    private static List<FieldInfo> StateFields() =>
        typeof(BrideStudioGame).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !Caches.Contains(Name(f)))
            .ToList();

    private static string Name(FieldInfo f) => $"{f.DeclaringType!.FullName}.{f.Name}";

    private static object Other(object value) => value switch
    {
        bool b => !b,
        int i => i + 7,
        float x => x + 1.5f,
        Enum e => Enum.ToObject(e.GetType(), Convert.ToInt64(e) + 1),
        _ => throw new NotSupportedException($"a class-level {value.GetType().Name} field: teach this test to change it"),
    };

    [Fact]
    public void The_reset_point_puts_every_class_level_field_of_the_game_back_to_its_start_value()
    {
        var game = new BrideStudioGame();
        game.ResetState();
        var fields = StateFields();
        var start = fields.ToDictionary(f => f, f => f.GetValue(null));

        // A run through the menu and the selection sets most singletons; what it left alone is changed by hand.
        var w = new ShellWorld();
        w.Load(SceneNames.MainMenu);
        w.Seconds(1);
        w.Load(SceneNames.Selection);
        w.Seconds(1);
        foreach (var f in fields.Where(f => Equals(f.GetValue(null), start[f])))
            f.SetValue(null, start[f] is { } value ? Other(value) : Activator.CreateInstance(f.FieldType));
        var unchanged = fields.Where(f => Equals(f.GetValue(null), start[f])).Select(Name).ToList();

        game.ResetState();

        Assert.Equal([], unchanged);
        Assert.Equal([], fields.Where(f => !Equals(f.GetValue(null), start[f])).Select(Name));
    }
}
