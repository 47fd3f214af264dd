/*
 * Checks how scenes named by level data are loaded, listed and unloaded, and how a level sequence
 * chooses its levels. All tests use the small content in the engine field, and xUnit makes a new
 * instance for each test, so each has an engine of its own that Dispose ends. Loading takes engine
 * time, so the tests advance the engine, or finish a task on it, before they look at the results.
 */
using DrumvaleFramework;
using DrumvaleTools.LoaderManager;

namespace Newel.Tests;

public sealed class AssetLoaderTests : IDisposable
{
    /// <summary>
    /// The order in SceneOrder matters: the level named broken gives only build index 2, which is
    /// test/broken, counted from 0. Hall has a scene reference and attic an on-demand one, so the
    /// two kinds can be loaded side by side.
    /// </summary>
    private readonly TestEngine _engine = new(
    [
        ("resources/SceneOrder", "type: SceneOrder\nScenes: [test/hall, scenes/level, test/broken]"),
        ("test/hall", "objects: {Hall: {}}"),
        ("test/attic", "objects: {Attic: {}}"),
        ("test/broken", "objects: {Ruin: {components: {NoSuchThing: {}}}}"),
        ("test/levels", """
            type: LevelSequenceByLoop
            _resetIndex: 1
            _levelsData:
              - type: SceneData
                name: hall
                _shouldBeActiveScene: true
                _sceneReference: {sceneBuildIndex: 0, scenePath: test/hall}
              - {type: SceneData, name: attic, _contentIsOnDemand: true, _sceneOnDemandReference: test/attic}
              - {type: SceneData, name: broken, _sceneReference: {sceneBuildIndex: 2}}
            """),
    ]);

    private static LevelSequence Levels => Assets.Load<LevelSequence>("test/levels");

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Scenes_of_both_kinds_load_and_unload_together_with_one_call_back()
    {
        var (ends, bar) = (0, 0f);
        var load = new MultipleSceneLoad([Levels.GetLevel(0), Levels.GetLevel(1)]);

        load.LoadInParallel(progress => bar = progress, () => ends++);
        // Refused because the same instance is still loading: its call back never runs, so ends
        // stays at 1, and it causes the one error expected at the end.
        load.LoadInParallel(null, () => ends++);
        _engine.Advance(1);

        Assert.Equal((1, 1), (ends, bar));
        Assert.Equal("test/hall", Stage.ActiveScene.Path);
        // Not the order of the request, which named hall first.
        Assert.Equal(["attic", "hall"], AssetLoader.GetAllLoadedScenes().Select(scene => scene.Id));

        new MultipleSceneUnload(AssetLoader.GetAllLoadedScenes()).UnloadInParallel(() => ends++);
        _engine.Advance(1);

        Assert.Equal(2, ends);
        Assert.Empty(AssetLoader.GetAllLoadedScenes());
        Assert.Single(Stage.Scenes);
        Assert.Equal(["Cant process loading, this instance is already loading scenes"], _engine.Errors);
    }

    [Fact]
    public void A_scene_that_fails_to_load_does_not_count_as_loaded()
    {
        AssetLoader.LoadScene((SceneData)Levels.GetLevel(2), onDone: () => Assert.Fail("Reported as loaded."));
        _engine.Advance(1);

        Assert.Empty(AssetLoader.GetAllLoadedScenes());
        Assert.All(_engine.Errors, error => Assert.Contains("NoSuchThing", error));
    }

    /// <summary>
    /// With three levels and reset index 1, indices 0 to 2 give each level once; 3 goes back to
    /// attic, 4 gives broken and 5 attic again. Hall does not return.
    /// </summary>
    [Fact]
    public void Past_its_end_a_level_sequence_replays_from_its_reset_index() => Assert.Equal(
        ["hall", "attic", "broken", "attic", "broken", "attic"],
        Enumerable.Range(0, 6).Select(index => Levels.GetLevel(index).Id));

    [Fact]
    public void Unloading_a_scene_that_is_not_loaded_still_calls_back()
    {
        var ends = 0;

        new MultipleSceneUnload([Levels.GetLevel(0), Levels.GetLevel(1)]).UnloadInParallel(() => ends++);
        new MultipleSceneUnload([]).UnloadInParallel(() => ends++);

        // No engine step comes before this check, so both call backs must have run inside the
        // calls.
        Assert.Equal(2, ends);
        _engine.AssertNoErrors();
    }

    [Fact]
    public void A_scene_loaded_twice_at_once_is_reported_and_listed_twice()
    {
        var hall = (SceneData)Levels.GetLevel(0);

        // Both loads start before either has ended, so they share one progress key, which is the
        // error expected below.
        _engine.Finish(Task.WhenAll(AssetLoader.LoadSceneAsTask(hall), AssetLoader.LoadSceneAsTask(hall)));

        Assert.Equal([hall, hall], AssetLoader.GetAllLoadedScenes());
        Assert.Equal(["Handled error, already same key for progression progress Load scene hall_0, Additive"], _engine.Errors);
    }
}
