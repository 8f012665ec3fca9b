/*
 * Checks that NativeHost keeps a message until someone listens and hands it over during a Step of
 * the app.
 */
namespace Velmoro.Tests;

public class NativeHostTests
{
    [Fact]
    public void MessagesWaitForAListenerAndNeverArriveInTheFrameThatSentThem()
    {
        using var app = new HeadlessApp();
        var heard = new List<string>();
        NativeHost.Send("first", "1");
        app.Step();

        NativeHost.MessageReceived += message =>
        {
            heard.Add(message.Name + message.Text);
            // Sent while a message is being delivered, the answer must wait for the following
            // Step.
            NativeHost.Send("answer");
        };
        Assert.Empty(heard);
        app.Step();
        Assert.Equal(["first1"], heard);
        app.Step();
        Assert.Equal(["first1", "answer"], heard);
    }
}
