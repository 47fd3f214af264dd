/*
 * Knocks a goblin figure about and checks where its head ends up in the different ragdoll modes.
 * The constructor lays the floor, clones the doll, initialises it and only then looks up the
 * chest, which takes the blows, and the head, which is measured. Tests set a mode, add an impact
 * and let time pass.
 */
namespace Newel.Tests;

public sealed class RagdollTests : IDisposable
{
    private readonly TestEngine _engine = new([("doll", "components: {Figure: {Model: figures/models/goblin}, Ragdoll: {}}")]);
    private readonly Ragdoll _doll;
    private readonly RagdollBone _chest;
    private readonly Transform _head;

    public RagdollTests()
    {
        PhysicsTests.Floor("mesh");
        _doll = Assets.Load<SceneObject>("doll").Clone().Get<Ragdoll>()!;
        _doll.Initialise();
        _chest = _doll.Figure!.FindBone("chest")!.Get<RagdollBone>()!;
        _head = _doll.Figure.FindBone("head")!;
    }

    public void Dispose()
    {
        _engine.AssertNoErrors();
        _engine.Dispose();
    }

    [Fact]
    public void A_struck_figure_flies_lands_in_one_piece_and_stands_again_when_reused()
    {
        var standing = _head.Position;
        // The second life repeats the same blow after reuse, so anything left over from the first
        // would show in its results.
        for (var life = 0; life < 2; life++)
        {
            _doll.SetMode(RagdollMode.Falling);
            _doll.AddImpact(_chest, new Vector3(0, 80, 150), 0.05f, ForceMode.Force, stepsToWait: 1);
            _engine.Advance(4.5f);

            Assert.InRange(_head.Position.Z, 1.5f, 10);
            Assert.InRange(_head.Position.Y, 0.05f, 0.6f);
            // The drawn head must stay with its physics body; a larger gap would mean that the
            // figure had come apart.
            Assert.True(Vector3.Distance(_head.Position, _head.Get<RagdollBone>()!.Body.Position) < 0.05f);
            Assert.False(_chest.Body.IsAwake);

            _doll.Owner.SetActive(false);
            _doll.Owner.SetActive(true);
            _doll.ResetPose();
            _engine.Step(5);
            // Compared exactly, since the pose must be restored and not merely approached. A
            // standing figure keeps no bodies in the world, and the floor is a collider without
            // one.
            Assert.Equal(standing, _head.Position);
            Assert.Empty(PhysicsWorld.Bodies);
        }
    }

    [Theory]
    [InlineData(RagdollMode.Standing, true)]
    [InlineData(RagdollMode.Off, false)]
    public void Only_a_standing_figure_flinches_and_it_recovers(RagdollMode mode, bool flinches)
    {
        var rest = _head.Position;
        _doll.SetMode(mode);
        _doll.AddImpact(_chest, new Vector3(0, 0, 100), 0.05f, ForceMode.Force);

        _engine.Advance(0.15f);
        // One comparison serves both modes: the head must have moved more than 0.05 when standing,
        // and must not have when off.
        Assert.Equal(flinches, _head.Position.Z > rest.Z + 0.05f);

        _engine.Advance(1.5f);
        Assert.True(Vector3.Distance(rest, _head.Position) < 1e-3f);
    }

    [Fact]
    public void A_sleeping_figure_falls_and_then_stays_as_it_lies()
    {
        _doll.SetMode(RagdollMode.Sleep);
        _doll.AddImpact(_chest, new Vector3(0, 0, 100), 0.05f, ForceMode.Force);
        _engine.Advance(5);
        var lying = _head.Position;

        // Far stronger than the first blow and straight up, so a figure that still took impacts
        // would visibly leave its place.
        _doll.AddImpact(_chest, new Vector3(0, 500, 0), 0.05f, ForceMode.Force);
        _engine.Advance(0.3f);

        Assert.True(lying.Y < 0.6f);
        Assert.True(Vector3.Distance(lying, _head.Position) < 1e-3f);
    }
}
