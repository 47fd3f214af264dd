/*
 * Plays the camera kick, the camera shake and the radius sphere in one small rig and reads the
 * resulting camera and sphere values. Each test finds its component in the level, triggers it, and
 * steps the engine where the effect needs time.
 */
using DrumvaleTools.CameraManager.Scripts;
using Gameplay.Combat;

namespace Newel.Tests;

public sealed class FeedbackEffectTests : IDisposable
{
    /// <summary>
    /// The curve runs beyond 0 and 1 on purpose of the limits: read as a share of the way from 40
    /// to 50, its 1.4 would give a view of 54 and its -1 one of 30.
    /// </summary>
    private readonly TestEngine _engine = new([("rig", """
        objects:
          Main: {components: {CameraManager: {}}}
          View:
            components:
              PlainVirtualCamera: {FieldOfView: 40}
              CameraPowerupEffect: {_duration: 0.5, _fov: 50, _curve: [[0, -1], [0.5, 1.4], [1, -1]]}
          Shaker: {components: {CameraShakeEffect: {_shake: effects/shakes/light, _useDistanceCondition: true}}}
          Sphere: {base: effects/radius_sphere}
        """)], "rig");

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_camera_kick_stays_within_its_limits_and_runs_while_the_game_is_paused()
    {
        // With game time standing still, the kick can move only if it runs on unscaled time.
        FrameTime.Scale = 0;
        var seen = new List<float>();

        Stage.Find<CameraPowerupEffect>()!.Play();
        // At 60 frames a second this is about 0.53 s, just past the duration of 0.5 s, so the last
        // value seen is the one after the kick.
        for (var frame = 0; frame < 32; frame++)
        {
            _engine.Step();
            seen.Add(CameraManager.Instance!.Camera.FieldOfView);
        }

        Assert.Equal((40, 50, 40), (seen.Min(), seen.Max(), seen[^1]));
    }

    /// <summary>
    /// The limit itself is excluded: at 9.9 the shake starts, at exactly 10 it does not.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 1)]
    [InlineData(10, 0)]
    public void Only_a_shaker_near_the_camera_shakes_it(float distance, int shakes)
    {
        var shaker = Stage.Find<CameraShakeEffect>()!;
        shaker.Transform.Position = new Vector3(0, 0, distance);

        shaker.TriggerShake();

        Assert.Equal(shakes, CameraManager.Shakes.Count);
    }

    [Fact]
    public void A_radius_sphere_cut_short_still_returns_to_its_own_size()
    {
        var sphere = Stage.Find<RadiusSphereDisplay>()!;
        var size = sphere.Transform.LocalScale;
        sphere.PlayScale(Vector3.Zero, radius: 3);
        // The scale is the diameter, so a radius of 3 gives 6, and it is set by the call itself,
        // before any frame.
        Assert.Equal(new Vector3(6), sphere.Transform.LocalScale);
        _engine.Step();

        // Cuts the effect short while the sphere is enlarged. The next play must not take that 6
        // for the sphere's own size, or the fade would return to the wrong one.
        sphere.Owner.SetActive(false);
        sphere.Owner.SetActive(true);
        sphere.PlayScale(Vector3.Zero, radius: 2);
        sphere.FadeOut(lifetime: 1);
        _engine.Advance(1.1f);

        Assert.Equal((size, 0), (sphere.Transform.LocalScale, sphere.Get<Renderer>()!.Material.BaseColor.A));
    }
}
