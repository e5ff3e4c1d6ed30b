/*
 * Checks that async work started through the host between frames resumes inside the loop: the
 * yield inside the work must wait for the next step, not run on a pool thread.
 */
using Orvex.Engine.Hosting;

namespace Orvex.Engine.Tests.Async;

public class HostMainThreadTests
{
    [Fact]
    public void Work_started_outside_a_frame_continues_inside_the_loop()
    {
        var host = new HeadlessHost(new WorldOptions());
        int frameOfContinuation = -1;

        async Task Continue()
        {
            await Task.Yield();
            frameOfContinuation = host.World.Time.FrameCount;
        }

        Task task = host.OnMainThread(Continue);
        Assert.Equal(-1, frameOfContinuation);

        host.Step();

        Assert.True(task.IsCompleted);
        Assert.Equal(host.World.Time.FrameCount, frameOfContinuation);
    }
}
