/*
 * Checks how one figure's joints follow another's, either through two Skeletons or through paths
 * when the source has none. Each test first runs a frame with both figures at rest, then moves the
 * source and looks at the copy. The second test also measures how many frames a full pass takes at
 * low refresh.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class NewCharacterBoneTests : IDisposable
{
    private readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void JointsTurnAsTheSourceDoesFromTheirOwnRestAndTheHipsFollowByWeight()
    {
        // The copy's head rests at a yaw of 10, so a source turn of 30 must give 40, not 30. The
        // source's Neck has no counterpart in the copy and must do no harm. The hips take half of
        // the sideways move, 1 * 0.5.
        var scene = _app.Build("""
            children:
              source:
                Skeleton: {bones: {Hips: source/hips, Head: source/hips/head, Neck: source/hips}}
                children: {hips: {at: [0, 1, 0], children: {head: {}}}}
              copy:
                Skeleton: {bones: {Hips: copy/hips, Head: copy/head}}
                NewCharacterBone: {srcModel: source, weight: .5}
                children: {hips: {at: [0, 2, 0]}, head: {rot: [0, 10, 0]}}
            """);
        _app.Step();
        scene.Child("source/hips").LocalPosition += Vector3.UnitX;
        scene.Child("source/hips/head").LocalEuler = new Vector3(0, 30, 0);
        _app.Step();

        Assert.Equal(40, scene.Child("copy/head").Euler.Y, 0.01);
        Assert.Equal(new Vector3(0.5f, 1, 0), scene.Child("copy/hips").LocalPosition);
    }

    [Fact]
    public void AtLowRefreshAPassOverASourceWithoutASkeletonTakesEighteenFrames()
    {
        var (source, self) = (new SceneObject("source"), new SceneObject("self"));
        var skeleton = self.Add<Skeleton>();
        var copier = self.Add<NewCharacterBone>();
        (copier.NoAnimator, copier.characterRefresh) = (true, CharacterBoneRefresh.Low);
        foreach (var bone in Enum.GetValues<Bone>())
        {
            skeleton.Bones[bone] = new SceneObject($"{bone}", self);
            copier.SourcePaths[bone] = new SceneObject($"{bone}", source).Name;
        }
        copier.SetTargetBone(source);
        _app.Step();

        source.Child("Head").LocalEuler = new Vector3(0, 30, 0);
        // The first turn only finds the moment at which the head is served. Counting from there
        // makes the second wait exactly one pass; from an arbitrary frame the count would vary.
        _app.WaitUntil(() => self.Child("Head").Euler.Y > 29);
        int frame = Clock.Frame;
        source.Child("Head").LocalEuler = new Vector3(0, 60, 0);
        _app.WaitUntil(() => self.Child("Head").Euler.Y > 59);
        Assert.Equal(18, Clock.Frame - frame);
    }
}
