/*
 * Writes one line at each log level and checks that the stored lines and the echo to Sink both
 * hold the bare text in order, until Clear empties the store.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.Runtime;

public class LogTests : RuntimeTest
{
    [Fact]
    public void Logged_lines_are_read_back_as_written_in_order_until_cleared()
    {
        var echoed = new List<string>();
        Log.Sink = echoed.Add;
        try
        {
            Log.Info("Car 'Vortex GT' bought for 12000");
            Log.Warning("Profile value 'gold' was not a number");
            Log.Error("Scene 'Nowhere' couldn't be loaded because it is not registered");
        }
        finally
        {
            // Sink is static, so it is released even when a write throws, before it can collect
            // other tests' lines.
            Log.Sink = null;
        }

        string[] written = ["Car 'Vortex GT' bought for 12000", "Profile value 'gold' was not a number",
                            "Scene 'Nowhere' couldn't be loaded because it is not registered"];
        Assert.Equal(written, Log.Lines);
        Assert.Equal(written, echoed);
        Assert.True(Log.Contains("Profile value 'gold' was not a number"));
        Log.Clear();
        Assert.Empty(Log.Lines);
    }
}
