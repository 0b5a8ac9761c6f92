using System.Text;

namespace BrideStudio.Hosting;

/// <summary>
/// The console as the game writes to it: a console that cannot take a line (its output sent to a
/// full disk, a closed pipe) loses that line and never ends the run or changes its exit code.
/// </summary>
internal sealed class ForgivingWriter(TextWriter inner) : TextWriter
{
    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value) => Try(() => inner.Write(value));
    public override void Write(string? value) => Try(() => inner.Write(value));
    public override void WriteLine(string? value) => Try(() => inner.WriteLine(value));
    public override void Flush() => Try(inner.Flush);

    /// <summary>Puts forgiving writers in place of the console's output and error.</summary>
    public static void WrapConsole()
    {
        Console.SetOut(new ForgivingWriter(Console.Out));
        Console.SetError(new ForgivingWriter(Console.Error));
    }

    private static void Try(Action write)
    {
        try { write(); }
        catch (IOException) { /* nowhere left to say it */ }
    }
}
