using Velmoro.Server;

namespace Velmoro.Bench;

/// <summary>How smoothly the other fighters of an online room walk, and how closely the camera keeps to the player's hero.</summary>
public static class MotionBench
{
    private const int Frames = 3600;

    /// <summary>A walk's first frames, and those after a knock-back, are not steady yet.</summary>
    private const int SettlingFrames = 10;

    /// <summary>Slower than anything walks, even in grass.</summary>
    private const float StallBelow = 0.5f;

    /// <summary>Faster than any hero can walk.</summary>
    private const float SnapAbove = 11;

    private const float CameraLag = 2;

    [Bench("motion", order: 9)]
    public static void RemoteHeroes()
    {
        using var player = new ScriptedPlayer(serverSettings: [("rooms", "peaceful: true")]);
        var match = new OnlineMatch(player);
        using var friend = player.AddPlayer();
        _ = new OnlineMatch(friend, nickname: "Rowan");
        var walks = match.Battle.Heroes.Where(hero => hero != match.Self).Select(hero => new Walk(hero, match)).ToList();
        var keys = new[] { Key.D, Key.W, Key.A, Key.S };
        float cameraOff = 0;

        for (int frame = 0; frame < Frames; frame++)
        {
            if (frame % 60 == 0)
            {
                Turn(friend, keys, keys[frame / 60 % keys.Length]);
                Turn(player, keys, keys[(frame / 60 + 1) % keys.Length]);
            }
            player.Step();
            walks.ForEach(walk => walk.Watch());
            cameraOff = MathF.Max(cameraOff, CameraOffset(match));
        }

        var speeds = walks.SelectMany(walk => walk.Speeds).ToList();
        Measure.Detail("moving_frames", speeds.Count);
        Measure.Report("remote_stalls_per_1000", 1000.0 * speeds.Count(speed => speed < StallBelow) / speeds.Count);
        Measure.Report("remote_snaps_per_1000", 1000.0 * speeds.Count(speed => speed > SnapAbove) / speeds.Count);
        Measure.Detail("remote_speed_p1", Measure.Percentile(speeds, 1));
        Measure.Detail("remote_speed_p99", Measure.Percentile(speeds, 99));
        Measure.Report("camera_offset_max", cameraOff);
    }

    /// <summary>Lets go of the keys and holds another, from the next frame on.</summary>
    private static void Turn(ScriptedPlayer who, Key[] keys, Key key)
    {
        who.App.MakeCurrent();
        foreach (var each in keys)
            Input.Post(new KeyEvent(each, IsDown: each == key));
    }

    /// <summary>How far the camera rig is from where it should be over the hero, after a frame.</summary>
    private static float CameraOffset(OnlineMatch match)
    {
        match.Player.App.MakeCurrent();
        if (GameValues.Instance.player.OrNull() is not { } hero)
            return 0;
        var rig = GameValues.Instance.camera.Parent!.Position;
        return new Vector2(rig.X - hero.Position.X, rig.Z - (hero.Position.Z - CameraLag)).Length();
    }

    /// <summary>One fighter's walk as the watching player sees it, frame by frame.</summary>
    private sealed class Walk(Fighter fighter, OnlineMatch match)
    {
        private Vector3? _last;
        private int _framesOnTheMove;

        public List<double> Speeds { get; } = [];

        public void Watch()
        {
            if (match.Shown(fighter) is not { isDead: false } body || !body.Owner.IsActive)
            {
                _last = null;
                return;
            }
            var place = body.Owner.Position;
            _framesOnTheMove = fighter.IsMoving && !body.isHitted ? _framesOnTheMove + 1 : 0;
            if (_last is { } last && _framesOnTheMove > SettlingFrames)
                Speeds.Add(Vector3.Distance(last, place) / Clock.Delta);
            _last = place;
        }
    }
}
