using BrideStudio.Platform.Core;
using BrideStudio.Window;

namespace BrideStudio.Tests.Window;

/// <summary>
/// An X server resets whenever its last client leaves, and refuses whoever connects meanwhile. A
/// window that opens while other clients come and go must still open: refused the display, Raylib
/// would go on into OpenGL through stale pointers and the process would die.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DisplayResetTests
{
    [WindowFact]
    public void Windows_opened_one_after_another_while_another_client_comes_and_goes_all_open()
    {
        using var stop = new CancellationTokenSource();
        var churn = new Thread(() =>
        {
            while (!stop.IsCancellationRequested) X11Display.Connect()?.Dispose();
        }) { IsBackground = true };
        churn.Start();
        try
        {
            for (var i = 0; i < 40; i++)
            {
                using var window = GameWindow.Open(new WindowOptions(320, 180, Hidden: true), new GameLog());
                Assert.True(window.IsOpen, $"window {i} did not open");
            }
        }
        finally
        {
            stop.Cancel();
            churn.Join();
        }
    }
}
