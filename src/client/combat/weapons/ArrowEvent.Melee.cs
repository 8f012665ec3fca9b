/*
 * Builds the blades that a melee fighter holds and plays out their strikes. updateArrow calls
 * changeMelee, which spawns blades from the directional counts and lays them out; detailMelee
 * starts a strike, and EveryPhysicsStep carries it on until EndSwing puts the blades back.
 * isUpdate and _swingStep are shared by these steps, and a saber or cudgel asked to strike while
 * isUpdate is true just carries on. The sickle holds no blades: it sends out fresh ones at each
 * strike and is paced by the tap cooldown.
 */
using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// The fire, the light saber, the sickle and the golden cudgel.
public sealed partial class ArrowEvent
{
    private const float SaberSpeed = 15;
    private const int CudgelStepsOut = 10;

    public bool isMelee;
    public ESkillType meleeType;

    /// <summary>The light saber's reach, in physics steps of its thrust.</summary>
    public int m_nLightSaberDistance = 10;

    private int _swingStep;

    /// <summary>True while the saber or the cudgel is swinging.</summary>
    public bool isUpdate { get; private set; }

    public void addLightSaberDistance() => m_nLightSaberDistance++;

    protected override void EveryPhysicsStep()
    {
        if (!isUpdate)
            return;
        // A swing left over from a weapon that has since changed is dropped here instead of
        // running on.
        if (meleeType == Melee_LightSaber)
            ThrustSaber();
        else if (meleeType == Melee_GoldenCudgel)
            StretchCudgel();
        else
            isUpdate = false;
    }

    private void changeMelee()
    {
        // Null is the sickle: updateArrow has already emptied the hand, and it stays empty.
        if (WeaponTraits.MeleePath(meleeType) is not { } path)
            return;
        jiantouShow(false);

        // Blades that circle the body get half the reach. At a distance of 1.5 times distanceInit,
        // Lengthen receives 1.5, or 0.75 when circling.
        float range = trajectory == Trajectory_Around ? m_playerEvent.distance / 2 : m_playerEvent.distance;
        int count = forwardCount + backwardCount + forward1Count + forward2Count + upCount + downCount;
        for (int i = 0; i < count; i++)
        {
            var weapon = ObjectPool.Spawn(path);
            ArmForMelee(weapon, "arrow_fire_or_gj");
            weapon.SetParent(arrowParent, keepWorldPose: false);
            weapon.ResetLocalPose();
            Lengthen(weapon, range / PlayerEvent.distanceInit);
            HideInGrass(weapon);
            arrow.Add(weapon);
        }
        updateArrowPosMelee();
    }

    /// <summary>The collider grows with the blade, so that what is seen to touch is what hurts.</summary>
    private static void Lengthen(SceneObject weapon, float factor)
    {
        var stretch = new Vector3(1, factor, 1);
        var box = weapon.Require<BoxCollider>();
        // The length goes on the child, because StretchCudgel overwrites the root's scale at each
        // step and would wipe it out.
        weapon.Child("arrow").LocalScale *= stretch;
        (box.Size, box.Center) = (box.Size * stretch, box.Center * stretch);
    }

    private ArrowController ArmForMelee(SceneObject weapon, string name)
    {
        weapon.Name = name;
        var blade = weapon.Require<ArrowController>();
        blade.hit = m_playerEvent.hit;
        blade.isMelee = true;
        blade.setPlayer(Owner, isBaby: false);
        return blade;
    }

    /// <summary>
    /// Blades are handed out in list order, forward ones first. Three in a fan get a gap of 20 - 3
    /// = 17 degrees and stand at 17, 0 and -17 around their direction; a single one stands exactly
    /// on it.
    /// </summary>
    private void updateArrowPosMelee()
    {
        int next = 0;
        if (forwardCount < SmallestFan)
        {
            for (int i = 0; i < forwardCount; i++)
                Rest(Vector3.UnitX * Spread(forwardCount, i, 0.6f * scaleRatio), turn: 0);
        }
        else
        {
            RestInFan(forwardCount, 0);
        }
        RestInFan(backwardCount, 180);
        RestInFan(Math.Min(forward1Count, 1), 45);
        RestInFan(Math.Min(forward2Count, 1), -45);
        RestInFan(upCount, 90);
        RestInFan(downCount, -90);

        void RestInFan(int count, float direction)
        {
            for (int i = 0; i < count; i++)
                Rest(Vector3.Zero, direction + FanAngle(count, i, widestGap: 20));
        }

        void Rest(Vector3 position, float turn)
        {
            // The counts can have grown since the blades were built, so poses beyond the list are
            // dropped.
            if (next < arrow.Count)
                Pose(arrow[next++], position, turn);
        }
    }

    private void StrikeInMelee()
    {
        if (!detailMelee())
            StartTapCooldown();
    }

    /// <summary>Makes a melee attack. True when the weapon paces itself, false when it needs the tap cooldown.</summary>
    private bool detailMelee()
    {
        switch (meleeType)
        {
            case Melee_Sickle:
                PlaySound("sickle_dumbbell_fly");
                AnnounceStrike("sickle");
                SweepSickles(forwardCount, 0);
                SweepSickles(backwardCount, 180);
                // These are yaws about the world's y axis, so up and down carry the opposite signs
                // to the z turns of the held blades.
                SweepSickles(upCount, -90);
                SweepSickles(downCount, 90);
                return false;
            case Melee_LightSaber or Melee_GoldenCudgel when !isUpdate:
                AnnounceStrike(meleeType == Melee_LightSaber ? "lightsaber" : "arrow_fly1");
                (isUpdate, _swingStep) = (true, 0);
                return true;
            // Reached by the fire, which has no swing, and by a saber or cudgel in mid-swing,
            // which must not start over.
            default:
                return true;
        }
    }

    private void AnnounceStrike(string sound)
    {
        PlaySound(sound);
        m_playerEvent.babyShoot();
        uploadNetAttack();
    }

    private void SweepSickles(int count, float direction)
    {
        for (int i = 0; i < count; i++)
            createBigSickle(direction + Spread(forwardCount, i, 15));
    }

    private void createBigSickle(float angle)
    {
        var sickle = arrowParent.Attach("prefab/arrow/arrow_bigsickle");
        // Dividing by the body's scale offsets its growth: at a body scale of 2 the local scale is
        // 1.25.
        sickle.LocalScale = new Vector3(2.5f / pp.LocalScale.X);
        sickle.Translate(Vector3.UnitY * 0.7f);
        sickle.RotateAround(Owner.Position, Vector3.UnitY, angle - 90);
        // The sickle is not added to arrow, so the rebuild in the tap cooldown leaves it alone.
        ArmForMelee(sickle, "bigsickle").setState(EArrowControl.Move);
    }

    private void ThrustSaber()
    {
        float speed = _swingStep < m_nLightSaberDistance ? SaberSpeed : -SaberSpeed;
        foreach (var saber in arrow)
            saber.Translate(Vector3.UnitY * (speed * Clock.Delta));
        if (++_swingStep >= 2 * m_nLightSaberDistance)
            EndSwing();
    }

    /// <summary>Ten steps out and eleven back: the cudgel stays at its full length for two of them.</summary>
    private void StretchCudgel()
    {
        // _swingStep runs from 0 to 20. Values 0 to 9 give steps 1 to 10, and value 10 gives step
        // 10 again, the second at full length; 20 gives extension 0, so the scale ends at 1.
        int step = _swingStep < CudgelStepsOut ? _swingStep + 1 : _swingStep;
        float extension = 1 - Math.Abs(step - CudgelStepsOut) / (float)CudgelStepsOut;
        float growth = trajectory == Trajectory_Around ? 0.9f : 1.5f;
        foreach (var cudgel in arrow)
            cudgel.LocalScale = new Vector3(1, 1 + growth * extension, 1);
        meleeTrajectoryUpdate(step);
        if (++_swingStep > 2 * CudgelStepsOut)
            EndSwing();
    }

    private void meleeTrajectoryUpdate(int step)
    {
        if (m_playerEvent.isDead)
            return;
        if (trajectory == Trajectory_Around)
            pp.RotateAround(Owner.Position, Vector3.UnitY, 540 * Clock.Delta);
        else if (trajectory == Trajectory_CurveSmall)
            pp.LocalEuler += Vector3.UnitY * FlightPaths.Weave(step, FlightPaths.SmallWeaveFrames);
    }

    private void EndSwing()
    {
        isUpdate = false;
        // Laying the blades out again removes whatever offset the thrust has left, also when it is
        // cut short.
        updateArrowPosMelee();
    }
}
