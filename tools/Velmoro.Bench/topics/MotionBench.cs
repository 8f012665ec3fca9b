using Velmoro.Server;

namespace Velmoro.Bench;

/// <summary>How smoothly the other fighters of an online room walk, and how closely the camera keeps to the player's hero.</summary>
public static class MotionBench
{
    private static readonly int Frames = Measure.Sized(3600, 120);

    /// <summary>A walk's first frames, and those after a knock-back, are not steady yet.</summary>
    private const int SettlingFrames = 10;

    /// <summary>Slower than anything walks, even in grass.</summary>
    private const float StallBelow = 0.5f;

    /// <summary>Faster than any hero can walk.</summary>
    private const float SnapAbove = 11;

    private const float CameraLag = 2;

    private static readonly Key[] Keys = [Key.D, Key.W, Key.A, Key.S];

    [Bench("motion", order: 9)]
    public static void RemoteHeroes()
    {
        using var player = new ScriptedPlayer(serverSettings: [("rooms", "peaceful: true")]);
        var match = new OnlineMatch(player);
        using var friend = player.AddPlayer();
        var rival = new OnlineMatch(friend, nickname: "Rowan");
        var walks = match.Battle.Heroes.Where(hero => hero != match.Self).Select(hero => new Walk(hero, match)).ToList();
        float cameraOff = 0;

        for (int frame = 0; frame < Frames; frame++)
        {
            if (frame % 60 == 0)
            {
                Turn(friend, Keys[frame / 60 % Keys.Length]);
                Turn(player, Keys[(frame / 60 + 1) % Keys.Length]);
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
        Measure.Report("remote_step_max", walks.Max(walk => walk.LongestStep));
        Measure.Report("camera_offset_max", cameraOff);
        Measure.Report("knocked_back_step_max", KnockBacks(match, rival));
    }

    /// <summary>The longest way that another player is seen to go in one frame, while the player's arrows knock it back.</summary>
    private static float KnockBacks(OnlineMatch match, OnlineMatch rival)
    {
        int shots = Measure.Sized(6, 1);
        Turn(match.Player, key: null);
        Turn(rival.Player, key: null);
        match.Face(rival.Self, to => rival.MoveTo(to));
        match.Player.Wait(0.5f);

        var walk = new Walk(rival.Self, match);
        match.Player.Stepper = app =>
        {
            app.Step();
            walk.Watch();
        };
        for (int shot = 0; shot < shots; shot++)
        {
            rival.Self.Hp = rival.Self.MaxHp;
            match.Player.ShootAt(match.Shown(rival.Self)!.Owner.Position);
            match.Player.Wait(0.6f);
        }
        return walk.LongestStep;
    }

    /// <summary>Lets go of the keys and holds another, if any, from the next frame on.</summary>
    private static void Turn(ScriptedPlayer who, Key? key)
    {
        who.App.MakeCurrent();
        foreach (var each in Keys)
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

        /// <summary>The longest way walked in one frame, knock-backs and starts included.</summary>
        public float LongestStep { get; private set; }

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
            if (_last is { } previous)
                LongestStep = MathF.Max(LongestStep, Vector3.Distance(previous, place));
            _last = place;
        }
    }
}
