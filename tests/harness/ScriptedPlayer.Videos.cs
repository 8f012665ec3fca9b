using Velmoro.Desktop;

namespace Velmoro.Harness;

// The host's rewarded videos. Both ways return once the game has heard the outcome and the server has answered it.
public sealed partial class ScriptedPlayer
{
    private const int FramesToSettle = 3;

    public void WatchVideo()
    {
        WaitFor("HostSheet/skip", withinSeconds: 1);
        WaitUntil(() => !IsShown("HostSheet/skip"), AdsFeature.VideoSeconds + 1, "the video has ended");
        Step(FramesToSettle);
    }

    public void SkipVideo()
    {
        Click("HostSheet/skip");
        Step(FramesToSettle);
    }
}
