/*
 * Checks components that change what is seen: visibility triggers, sprite sheets, skins, animation
 * events, mesh combining and authored tweens. The engine is given small text templates under test/
 * names, and the tests clone a component from them, step frames and inspect the result. Later
 * templates build on earlier ones through base, so a change to the cube reaches the watched and
 * flame objects too.
 */
using DrumvaleTools.MeshCombiner;
using Quillon;

namespace Newel.Tests.Foundation;

public sealed class VisualBehaviourTests : IDisposable
{
    private readonly TestEngine _engine = new([
        ("test/stone", "type: Material"),
        ("test/cube", "components: {MeshRenderer: {Mesh: {Pieces: [{Shape: Box}]}, Materials: [test/stone, {name: moss}]}}"),
        ("test/watched", "{base: test/cube, position: [0, 0, 10], components: {VisibleTrigger: {}}}"),
        ("test/flame", "{base: test/cube, components: {AnimatedSpritesheet: {_offset: [0.25, 0]}}}"),
        ("test/coat", "{position: [9, 9, 9], components: {Costume: {}}}"),
        ("test/hat", "components: {Costume: {}, ObjectLocalPositioner: {_savedLocalTransform: {pos: [0, 2, 0]}}}"),
        ("test/wardrobe", """
            components: {SkinLoader: {_parent: $, _defaultModel: test/coat}}
            children:
              Preview: {base: test/coat}
              Hanger: {}
            """),
        ("test/dancer", """
            components:
              AnimationEventReceiver: {_animationEvents: [{EventName: Step}]}
              StateAnimator:
                Graph:
                  - Name: Dance
                    Play: {Clip: {Loop: true}}
                    Exits: [{To: Dance, Trigger: Again}]
                    Behaviours:
                      - {type: AnimationEventStateBehaviour, Mode: Start, EventName: Step, MotionName: bow}
                      - {type: AnimationEventStateBehaviour, TriggerTime: 0.5, EventName: Step, MotionName: kick}
                      - {type: AnimationEventStateBehaviour, EventName: Unheard}
            """),
    ]);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Coming_into_view_and_leaving_it_are_passed_on()
    {
        new SceneObject().Add<Camera>();
        var trigger = Spawn<VisibleTrigger>("watched");
        var heard = new List<string>();
        trigger.BecameVisible += () => heard.Add("seen");
        trigger.BecameInvisible += () => heard.Add("gone");

        _engine.Step(2);
        // Negating the position moves the object from z = 10 to z = -10, out of the camera's view.
        trigger.Transform.Position *= -1;
        _engine.Step(2);

        Assert.Equal(["seen", "gone"], heard);
    }

    [Fact]
    public void A_sprite_sheet_steps_its_own_material_every_fifth_frame()
    {
        var flame = Spawn<MeshRenderer>("flame");

        _engine.Step(10);

        // Ten frames make two steps of 0.25, so the offset is 0.5. The stone asset must stay at
        // zero, because other users of that material would otherwise scroll along.
        Assert.Equal(new Vector2(0.5f, 0), flame.SharedMaterial.TextureOffset);
        Assert.Equal(Vector2.Zero, Assets.Load<Material>("test/stone").TextureOffset);
    }

    [Fact]
    public void A_skin_replaces_every_other_and_takes_its_saved_place()
    {
        var loader = Spawn<SkinLoader>("wardrobe");
        loader.LoadDefault();
        // The coat's authored position of (9, 9, 9) is discarded in favour of the parent's origin.
        Assert.Equal(Vector3.Zero, loader.CurrentSkin!.SceneObject.Transform.LocalPosition);

        loader.Load(Assets.Load<Costume>("test/hat"));
        _engine.Step();

        // Single covers the authored Preview as well as the default coat: both must be gone after
        // the frame. Hanger survives because it carries no skin.
        var hat = Assert.Single(loader.FindAllInChildren<Costume>());
        Assert.Equal((true, new Vector3(0, 2, 0)), (hat.IsShown, hat.Transform.LocalPosition));
        Assert.NotNull(loader.Transform.Find("Hanger"));
    }

    [Fact]
    public void A_states_events_fire_once_for_each_entry_however_often_it_loops()
    {
        // The second dancer plays the same graph alongside the first, so a record of fired events
        // shared between instances would disturb the list below.
        var (dancer, _) = (Spawn<AnimationEventReceiver>("dancer"), Spawn<AnimationEventReceiver>("dancer"));
        var heard = new List<string>();
        dancer.AnimationEvents[0].AnimationEventTriggered = info => heard.Add(info.MotionName);

        _engine.Advance(3);
        dancer.Animator!.SetTrigger("Again");
        // A quarter of a second is enough for the start event of the new entry but too short for
        // the kick at 0.5.
        _engine.Advance(0.25f);

        Assert.Equal(["bow", "kick", "bow"], heard);
        _engine.AssertNoErrors();
    }

    [Fact]
    public void Combined_meshes_stay_where_they_were_under_a_moved_parent()
    {
        MeshRenderer[] cubes = [Spawn<MeshRenderer>("cube"), Spawn<MeshRenderer>("cube")];
        cubes[1].Transform.Position = new Vector3(4, 0, 0);
        var parent = new SceneObject().Transform;
        parent.Position = new Vector3(0, 7, 0);

        var combined = MeshCombiner.CombineMeshes(parent, cubes, ShadowCastingMode.Off, receiveShadows: true);

        Assert.Equal("[stone + moss] Combined Mesh", combined.Name);
        // The cubes stand at x = 0 and x = 4, so the centre is x = 2. If the parent's offset
        // leaked in, the centre would sit at y = 7.
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 0, 0), combined.WorldBounds!.Value.Center), 0.001f);
        Assert.DoesNotContain(cubes, cube => cube.Enabled);
    }

    [Fact]
    public void An_authored_step_jumps_to_its_start_waits_out_its_delay_and_follows_its_ease()
    {
        var target = new SceneObject().Transform;
        var easing = new VersatileEasing { Ease = TweenEase.InQuad };

        new BaseAnimationData<float> { UseFrom = true, From = 2, To = 6, Duration = 1, Delay = 1, Easing = easing }
            .ToUniformScale(target);
        Assert.Equal(2, target.LocalScale.X);
        _engine.Advance(1.5f);

        // After 1 s of delay, 0.5 s of the tween has run. InQuad turns 0.5 into 0.25, so the scale
        // is 2 + 4 × 0.25 = 3, where a linear ease would give 4.
        Assert.Equal(3, target.LocalScale.X, 0.1f);
    }

    /// <summary>
    /// The type argument picks which component of the template is returned; the clone keeps the
    /// loaded asset itself unchanged.
    /// </summary>
    private static T Spawn<T>(string name) where T : Component => Assets.Load<T>($"test/{name}").Clone();

    public sealed class Costume : Component, ISkin
    {
        public bool IsShown { get; private set; }

        public SceneObject SceneObject => Owner;

        public void Show(bool value) => IsShown = value;
    }
}
