/*
 * Checks that the published content loads, and that broken content ends a launch with an exact
 * message and leaves the player's saves as they were. Most rows give a file, a text to find in it,
 * the replacement and the expected message. Broken edits text, and Break applies that edit, or
 * what a marker in brackets asks for, to a file on disk. A fault arrives either as a thrown
 * ContentException or in Runtime.ContentFault once the game wants to quit. Tests that need real
 * files copy the content folder, break the copy, launch on it and delete it.
 */
using System.IO;
using DrumvaleTools.Vault;
using Gameplay;
using Menus;
using Metas;
using Metas.Rewards;
using Newel.Playtest;

namespace Newel.Tests;

/// <summary>
/// The rows quote the published files literally and expect faults at fixed line numbers. Adding a
/// line to a content file, or changing a quoted value, therefore means going through the rows that
/// name that file, and a change to the wording of a message means changing its rows here. Text that
/// is no longer found fails in Broken, before anything is launched on it.
/// </summary>
public class ContentTests
{
    private const string FirstWaveOfWorld1 =
        "    - Wave: # 1\n        _groups:\n" +
        "          - InternalTime: 0\n            Group: {Items: [{Enemy: BaseT1, Count: 2}]}\n" +
        "          - InternalTime: 5\n            Group: {Items: [{Enemy: BaseT1, Count: 2}]}\n";

    /// <summary>Leads the text to break of a row whose launch runs in a process of its own.</summary>
    private const string Costly = "(costly)";

    /// <summary>
    /// Stops right before the delay's value, so that a row can end it with 0.8 to find the text and
    /// with 1e9 to break it. The group that it belongs to starts at 4 s. Another row gives that
    /// group 100 enemies, sent one by one and 60 s apart: 99 gaps make 5940 s, so the last enemy
    /// comes at 5944 s, where a wave may take 600 s at most.
    /// </summary>
    private const string SequenceOfWave2 =
        "            Group: {Items: [{Enemy: FastT1, Count: 4, TimeMode: Sequential, SequenceCount: 2, SequentialDelay: ";

    [Fact]
    public void Every_content_file_loads()
    {
        using var engine = new TestEngine();

        // CheckAll returns its problems instead of throwing at the first, so one failed run names
        // them all. The other tests start from this same content, and a problem in it would
        // disturb them too.
        var problems = Assets.CheckAll();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// Each row is a whole small file and the whole message that loading it must give. Problems of
    /// one file come together, one to a line and in the order of the file's lines. In the row with
    /// two waves, the cast holds a goblin, which plays BaseT1. Wave 1 sends one BaseT1 and passes
    /// although FastT1 is not cast, while wave 2 sends BaseT1 with a Count of 0 and otherwise only
    /// roles that nobody plays, so wave 2 alone is refused.
    /// </summary>
    [Theory]
    [InlineData("type: SkillSettings\nId: Fireball\nManaCost: -2", "bad.yaml:3: ManaCost: must not be below 0, but is -2")]
    [InlineData(
        "base: settings/combat/archetypes/runner\nHp: -18\nDamage: -3\nPrewarmCount: -1",
        "bad.yaml:2: Hp: must be above 0, but is -18\nbad.yaml:3: Damage: must be above 0, but is -3\n" +
        "bad.yaml:4: PrewarmCount: must be from 0 to 1000, but is -1")]
    [InlineData(
        "type: SkillSettings\nAttack:\n  type: ProjectileAttackSettings\n  Conditions: {Cooldown: -0.2}\n  Infos:\n" +
        "    - {ProjectileTemplate: skills/projectiles/fireball, Damage: {Value: -1.2, CriticalChance: 1.5, AilmentInflictChance: -0.1}}",
        "bad.yaml:4: Cooldown: must be from 0 to 60, but is -0.2\nbad.yaml:6: Value: must not be below 0, but is -1.2\n" +
        "bad.yaml:6: CriticalChance: must be from 0 to 1, but is 1.5\nbad.yaml:6: AilmentInflictChance: must be from 0 to 1, but is -0.1")]
    [InlineData(
        "type: SpawnWave\n_groups:\n  - InternalTime: -4\n" +
        "    Group: {Items: [{Enemy: FastT1, Count: -6, TimeMode: Sequential, SequenceCount: 2, SequentialDelay: -0.8}]}",
        "bad.yaml:3: InternalTime: must be from 0 to 600, but is -4\nbad.yaml:4: Count: must be from 0 to 1000, but is -6\n" +
        "bad.yaml:4: SequentialDelay: must be from 0 to 60, but is -0.8")]
    [InlineData(
        "base: settings/combat/world_1\nEnemyDatabase: {Data: [{base: settings/combat/archetypes/goblin}]}\nWaveSettings:\n  Items:\n" +
        "    - Wave: {_groups: [{Group: {Items: [{Enemy: FastT1, Count: 3}, {Enemy: BaseT1, Count: 1}]}}]}\n" +
        "    - Wave: {_groups: [{Group: {Items: [{Enemy: FastT1, Count: 3}, {Enemy: TankT1, Count: 1}, {Enemy: BaseT1, Count: 0}]}}]}",
        "bad.yaml:6: Wave: no enemy comes in wave 2, so it would never end: bad casts no FastT1 or TankT1")]
    [InlineData(
        "type: DeckSettings\nStartSlot: -1\nRefillDelayAfterPlaying: -0.8",
        "bad.yaml:2: StartSlot: must be from 0 to 1000, but is -1\nbad.yaml:3: RefillDelayAfterPlaying: must be from 0 to 60, but is -0.8")]
    [InlineData("type: SkillWeights\nItems: [{Type: Fireball, Value: -3}]", "bad.yaml:2: Value: must not be below 0, but is -3")]
    [InlineData(
        "type: NumerableCurrencyPackItem\n_currency: Soft\n_amounts: [20, -40]",
        "bad.yaml:3: _amounts: must be from 0 to 1000000000, but is -40")]
    [InlineData(
        "base: enemies/brute\ncomponents:\n  EnemyMover: {_maxSpeed: -3}\n  AilmentReceiver:\n" +
        "    _resistances:\n      _items: [{Id: Burn, Value: {Resistance: 1.5}}]",
        "bad.yaml:3: _maxSpeed: must not be below 0, but is -3\nbad.yaml:6: Resistance: must be from 0 to 1, but is 1.5")]
    [InlineData(
        "type: StairSettings\nStairData: {InnerRadius: -1, OuterRadius: 5, Slope: 8}",
        "bad.yaml:2: InnerRadius: must be from 0 to 100, but is -1")]
    [InlineData(
        "type: SkillSettings\nAttack:\n  type: ProjectileAttackSettings\n  Infos:\n" +
        "    - {ProjectileTemplate: skills/projectiles/fireball, FireRate: 0,\n" +
        "       View: {Hit: {SlowMotion: {Use: true, Value: 0, Duration: 0.5}}}}",
        "bad.yaml:5: FireRate: must be above 0, but is 0\nbad.yaml:6: Value: must be above 0, but is 0")]
    [InlineData(
        "type: GunFireSettings\nFireRate: 0\nBurst: {BurstRate: -5}",
        "bad.yaml:2: FireRate: must be above 0, but is 0\nbad.yaml:3: BurstRate: must be above 0, but is -5")]
    [InlineData(
        "base: ui/widgets/pay_button\ncomponents:\n  PayCurrencyButton: {_animatedFeedbackProperties: {Loop: 0}}",
        "bad.yaml:3: Loop: must be above 0, but is 0")]
    [InlineData(
        "base: enemies/brute\ncomponents:\n  EnemyBrain: {_updateDt: 0}\n" +
        "  TreadFooting: {_stepHeight: 0}\n  Spinner: {updateFrequency: 0}\n  SlowMotionEventAction: {_scale: 0}",
        "bad.yaml:3: _updateDt: must be above 0 and at most 60, but is 0\nbad.yaml:4: _stepHeight: must be above 0, but is 0\n" +
        "bad.yaml:5: updateFrequency: must be above 0, but is 0\nbad.yaml:6: _scale: must be above 0, but is 0")]
    [InlineData("base: settings/combat/archetypes/runner\nHP: 18", "bad.yaml:2: HP: EnemySettings has no such field; did you mean Hp?")]
    [InlineData(
        "base: enemies/brute\ncomponents:\n  EnemyMover: {speed: 2}",
        "bad.yaml:3: speed: EnemyMover has no such field; " +
        "its fields are Enabled, _rbody, _pathFinding, _maxSpeed, _useLocalAvoidance, _reachDestinationDistance")]
    public void A_value_that_cannot_be_meant_or_an_unknown_key_is_refused_with_file_line_and_what_is_wanted(string text, string expected)
    {
        // The text is given to the engine under the name "bad", without a file on disk. Messages
        // therefore start with bad.yaml, and their line numbers count from the first line of the
        // row's text.
        using var engine = new TestEngine([("bad", text)]);

        // Asks for the general type Asset, so that the row's own type or base line decides what is
        // read. The whole message is compared: a problem too many, one left out or two in another
        // order fails as surely as a wrong word.
        Assert.Equal(expected, Assert.Throws<ContentException>(() => Assets.Load<Asset>("bad")).Message);
    }

    /// <param name="whole">Some text of the file, which becomes <paramref name="broken"/>; when empty, that goes at the end.</param>
    /// <param name="said">The problem that the game ends with, after the file's name.</param>
    [Theory]
    // Read on the way to the home screen.
    [InlineData("settings/economy/economy.yaml", "economy.gold}", "economy.gold", "4: the YAML cannot be read on from here")]
    [InlineData("settings/economy/rewards.yaml", "type: RewardSettings", "type: NoSuchSettings", "1: type: there is no Asset type named 'NoSuchSettings'")]
    [InlineData("settings/stair.yaml", "Slope: 8", "Slope: 0", "4: StairData: the Slope must be above 0, not 0")]
    [InlineData("enemies/goblin.yaml", "", "oops: [", "28: While parsing a node, did not find expected node content")]
    [InlineData("skills/void.yaml", "sounds/skills/void", "sounds/skills/vood", "27: Data: there is no content named 'sounds/skills/vood'")]
    [InlineData("skills/void.yaml", "/void_orb", "/void_ball", "17: ProjectileTemplate: there is no content named 'skills/projectiles/void_ball'")]
    [InlineData("settings/balancing.yaml", "2 - 2 / (1 + level)", "2 - 2 / (1 + level", "15: EnemyHpPerWorldFormula: the formula '2 - 2 / (1 + level + (level > 4) / 4' cannot be read")]
    [InlineData("resources/GameDatabase.yaml", "- settings/combat/world_2", "- settings/deck", "5: LevelCombat: 'settings/deck' is no LevelCombatSettings")]
    [InlineData("ui/screens/library.yaml", "  - {Id: HomeMenu, MenuTemplate: ui/screens/home}\n", "", "1: _menus: there is no screen with the Id HomeMenu")]
    // Read by no step of a first launch, until another world or a sample needs them.
    [InlineData("scenes/world_4.yaml", "HazeDepth:", "HazeDeep:", "15: HazeDeep: ")]
    [InlineData("worlds/forge/furnace.yaml", "type: Mesh", "type: Mush", "1: type: there is no Asset type named 'Mush'")]
    [InlineData("ui/widgets/video_button.yaml", "ui/icons/check", "ui/icons/tick", "27: Picture: there is no content named 'ui/icons/tick'")]
    [InlineData(
        "samples/heroes.yaml", "{fileName: heroes}", "{fileName: vault}",
        "8: saveConfig: fileName 'vault' is refused: the file of a HeroShardSave is heroes.save")]
    public void Broken_content_anywhere_ends_the_game_soon_naming_its_file_line_and_fault(string file, string whole, string broken, string said)
    {
        // The broken text takes the place of one file in memory, over the published folder, which
        // itself is only read. Many rows break files that a first launch does not need, such as a
        // later world or a sample. ChecksAllContent is what makes the launch reach those, so
        // without it such a row would have no fault to wait for.
        using var game = new TestGame(
            [(file, Broken(Read(file), whole, broken))],
            configure: machine => machine with { ChecksAllContent = true });

        // The fault may come up on the way to the home screen or some time after it, when the
        // check reaches the file, so the game is stepped until it asks to quit and not for a fixed
        // number of frames.
        game.StepUntil(() => Runtime.WantsToQuit);

        // Only the start of the first problem is compared, so a row can leave out a long ending.
        // The HazeDeep row, for one, stops after the key and says nothing of the list of fields
        // that may follow.
        Assert.StartsWith($"{file}:{said}", Runtime.ContentFault!.Problems[0]);
    }

    /// <summary>
    /// A published folder broken as a player or an author might break it. <paramref name="whole"/> is text of the file that
    /// becomes <paramref name="broken"/>, or the end of the file when empty, or that text and all after it when it ends in
    /// "..."; or (gone), the file deleted; (link), a link to nothing in its place; (pipe), a named pipe in its place; (device), a
    /// link to a device; (endless), a link to a file that reports no size and has no end; (chain), a folder of meshes that each
    /// include the next; (heavy), a folder of meshes that each pass no bound of their own; or (unreadable), no one allowed to read it, or a folder to list. Led by (costly), the launch runs in a
    /// process of its own, for without its bound the game would be held for good, run out of memory or overflow its stack.
    /// </summary>
    /// <param name="said">The whole of the fault that the game ends with.</param>
    [Theory]
    [InlineData("settings/deck.yaml", "(link)", "", "settings/deck.yaml: cannot be read: it is a link to a file that is not there")]
    [InlineData("enemies/brute.yaml", "(link)", "", "enemies/brute.yaml: cannot be read: it is a link to a file that is not there")]
    [InlineData("settings/deck.yaml", "(unreadable)", "", "settings/deck.yaml: cannot be read: permission to read it is denied")]
    [InlineData("resources/GameDatabase.yaml", "(gone)", "", "resources/GameDatabase.yaml: is missing, and the game cannot start without it")]
    [InlineData("resources/SaveMaster.yaml", "(gone)", "", "resources/SaveMaster.yaml: is missing, and the game cannot start without it")]
    [InlineData("resources/MetaDatabase.yaml", "(gone)", "", "resources/MetaDatabase.yaml: is missing, and the game cannot start without it")]
    [InlineData(
        "resources/DrumvaleFrameworkSettings.yaml", "(gone)", "",
        "resources/DrumvaleFrameworkSettings.yaml: is missing, and the game cannot start without it")]
    [InlineData("resources/AudioSettings.yaml", "(gone)", "", "resources/AudioSettings.yaml: is missing, and the game cannot start without it")]
    [InlineData("resources/PhysicsSettings.yaml", "(gone)", "", "resources/PhysicsSettings.yaml: is missing, and the game cannot start without it")]
    [InlineData("scenes/world_1.yaml", "HazeDepth: 340", "HazeDepth: NaN", "scenes/world_1.yaml:14: HazeDepth: 'NaN' is not a number")]
    [InlineData(
        "settings/stair.yaml", "Slope: 8", "Slope: 1e308",
        "settings/stair.yaml:4: Slope: '1e308' is too large; a number here must be from -3.4E+38 to 3.4E+38")]
    [InlineData("skills/shield.yaml", "Cooldown: 0.2", "Cooldown: Infinity", "skills/shield.yaml:13: Cooldown: 'Infinity' is not a number")]
    [InlineData(
        "ui/icons/coin.svg", "width=\"128\"", "width=\"1e39\"",
        "ui/icons/coin.svg:1: width: '1e39' is too large; a number here must be from -3.4E+38 to 3.4E+38")]
    [InlineData("ui/icons/coin.svg", "r=\"56\"", "r=\"NaN\"", "ui/icons/coin.svg:4: r: 'NaN' is not a number")]
    [InlineData(
        "ui/icons/coin.svg", "L88 60", "L88-1e39",
        "ui/icons/coin.svg:7: d: '-1e39' is too small; a number here must be from -3.4E+38 to 3.4E+38")]
    [InlineData(
        "settings/balancing.yaml", "8 + 2 * level", "8e308 + 2 * level",
        "settings/balancing.yaml:4: Stat: the formula '8e308 + 2 * level' cannot be read")]
    [InlineData(
        "settings/combat/world_1.yaml", FirstWaveOfWorld1, "    - Wave: # 1\n        _groups: []\n",
        "settings/combat/world_1.yaml:19: Wave: no enemy comes in this wave, so it would never end: its _groups are empty")]
    [InlineData(
        "settings/combat/world_1.yaml", FirstWaveOfWorld1,
        "    - Wave: # 1\n        _groups:\n" +
        "          - InternalTime: 0\n            Group: {Items: [{Enemy: BaseT1, Count: 0}]}\n" +
        "          - InternalTime: 5\n            Group: {Items: [{Enemy: BaseT1, Count: 0}]}\n",
        "settings/combat/world_1.yaml:19: Wave: no enemy comes in this wave, so it would never end: " +
        "every Count in its _groups is 0")]
    [InlineData(
        "settings/combat/world_1.yaml", "    - {base: settings/combat/archetypes/goblin}\n", "",
        "settings/combat/world_1.yaml:18: Wave: no enemy comes in wave 1, so it would never end: settings/combat/world_1 casts no BaseT1")]
    [InlineData(
        "settings/combat/world_1.yaml", "WaveSettings:...", "WaveSettings: {Items: []}\n",
        "settings/combat/world_1.yaml:16: WaveSettings: no wave comes in this world, so its runs would never end: its Items are empty")]
    [InlineData("enemies/runner.yaml", "  NavigationFollower:", "\tNavigationFollower:", "enemies/runner.yaml:6: a tab is used to indent; indent with spaces")]
    [InlineData(
        "settings/skill_weights.yaml", "{Type: Lightning, Value: 10}", "{Type: Lightning, Value: 10",
        "settings/skill_weights.yaml:6: the YAML cannot be read on from here; is a bracket left open?")]
    [InlineData(
        "settings/stair.yaml", "StepWidth: 0.8}", "StepWidth: 0.8",
        "settings/stair.yaml:4: While parsing a flow mapping, did not find expected ',' or '}'.")]
    [InlineData(
        "skills/meshes/ice_spikes.yaml", "Segments: 5, Mirror: X,\n", "Segments: 5, Mirror: X,:\n",
        "skills/meshes/ice_spikes.yaml:6: a ':' has no key before it")]
    [InlineData("hero/hero.yaml", "Speed: 3.3", "Speed: 0", "hero/hero.yaml:17: Speed: must be from 0.5 to 20, but is 0")]
    [InlineData(
        "settings/balancing.yaml", "Stat: 80 + 20 * level", "Stat: 100 - 20 * level",
        "settings/balancing.yaml:5: Stat: the formula '100 - 20 * level' gives 0 at level 5, but must be above 0")]
    [InlineData(
        "settings/balancing.yaml", "Stat: 8 + 2 * level", "Stat: 0",
        "settings/balancing.yaml:4: Stat: the formula '0' gives 0 at level 1, but must be above 0")]
    [InlineData(
        "settings/balancing.yaml", "Cost: 40 * level", "Cost: 40 - 10 * level",
        "settings/balancing.yaml:6: Cost: the formula '40 - 10 * level' gives -10 at level 5, but must not be below 0")]
    [InlineData(
        "settings/balancing.yaml", "(90 + 10 * level) / 100", "1 / 0",
        "settings/balancing.yaml:10: EnemyHpPerWaveFormula: the formula '1 / 0' gives Infinity at wave 1, but must be above 0")]
    [InlineData(
        "settings/balancing.yaml", "(90 + 10 * level) / 100", "0 / 0",
        "settings/balancing.yaml:10: EnemyHpPerWaveFormula: the formula '0 / 0' gives NaN at wave 1, but must be above 0")]
    [InlineData(
        "settings/balancing.yaml", "(95 + 5 * level) / 100", "(95 + 5 * level) / (level - 7)",
        "settings/balancing.yaml:11: EnemyDamagePerWaveFormula: the formula '(95 + 5 * level) / (level - 7)' gives -16.666666 " +
        "at wave 1, but must be above 0")]
    [InlineData(
        "settings/balancing.yaml", "2 - 2 / (1 + level) + (level > 4) / 4", "2 - level / 500",
        "settings/balancing.yaml:15: EnemyHpPerWorldFormula: the formula '2 - level / 500' gives 0 at world 1000, but must be above 0")]
    [InlineData(
        "settings/combat/archetypes/goblin.yaml", "Hp: 24", "Hp: 0", "settings/combat/archetypes/goblin.yaml:4: Hp: must be above 0, but is 0")]
    [InlineData(
        "worlds/parts/steps.yaml", "", "  - {Mesh: worlds/parts/steps}",
        "worlds/parts/steps.yaml:28: Mesh: a mesh may not include itself")]
    [InlineData(
        "worlds/observatory/telescope.yaml", "{Mesh: worlds/parts/window}", "{Mesh: worlds/observatory/telescope}",
        "worlds/observatory/telescope.yaml:3: Mesh: a mesh may not include itself")]
    [InlineData(
        "skills/meshes/ice_spikes.yaml", "", "  - {Mesh: skills/meshes/ice_spikes}",
        "skills/meshes/ice_spikes.yaml:12: Mesh: a mesh may not include itself")]
    [InlineData(
        "settings/combat/world_1.yaml", "    - {base: settings/combat/archetypes/goblin}\n",
        "    - {base: settings/combat/archetypes/goblin}\n    - {base: settings/combat/archetypes/goblin}\n",
        "settings/combat/world_1.yaml:8: Data: BaseT1 is cast twice; a world casts each role once")]
    [InlineData(
        "settings/combat/world_3.yaml", "    - {base: settings/combat/archetypes/goblin}\n",
        "    - {base: settings/combat/archetypes/goblin}\n    - {base: settings/combat/archetypes/goblin}\n",
        "settings/combat/world_3.yaml:7: Data: BaseT1 is cast twice; a world casts each role once")]
    [InlineData("settings/deck.yaml", Costly + "(pipe)", "", "settings/deck.yaml: cannot be read: it is not an ordinary file")]
    [InlineData(
        "text/zz.yaml", Costly + "(endless)", "",
        "text/zz.yaml: cannot be read: it is larger than 1048576 bytes, the most that a content file may be")]
    [InlineData(
        "mods/heavy", "(heavy)", "",
        "mods/heavy/1.yaml:1: the meshes read by here would be built of more than 2000000 points together, the most that all of them may")]
    [InlineData(
        "mods/chain", "(chain)", "",
        "mods/chain/31.yaml:3: Mesh: files refer to each other more than 32 deep here, each read for the one before it, the most that they may")]
    [InlineData(
        "worlds/parts/steps.yaml", Costly + "  - Repeat: {Count: 16,...",
        "  - Repeat: {Count: 1000}\n    Pieces: [{Shape: Box, Bevel: 0.1, Segments: 0, Repeat: {Count: 11}}]\n",
        "worlds/parts/steps.yaml:2: its pieces and their repeats would build it of more than 1000000 points")]
    [InlineData("enemies/brute.yaml", "(device)", "", "enemies/brute.yaml: cannot be read: it is a link to something that is not an ordinary file")]
    [InlineData("", "(unreadable)", "", "the content folder cannot be read: permission to read it is denied")]
    [InlineData(
        "worlds/parts/world.yaml", "_chunkSize: [100, 8]", "_chunkSize: [100, 0]",
        "worlds/parts/world.yaml:11: _chunkSize: each side must be from 1 to 1000, but is [100, 0]")]
    [InlineData("mods/pad", "(padded)", "", "the content folder holds more than 8388608 bytes of files, and may hold no more")]
    [InlineData(
        "sounds/button.yaml", "{base: sounds/kit/blip}", "{base: sounds/kit/blip, NoteGap: 2, Notes: [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]}",
        "sounds/button.yaml:3: AudioClips: a sound may last at most 60 s, but its layers, notes and echoes make this one last 62.08 s")]
    [InlineData(
        "settings/balancing.yaml", "EnemyHpPerWaveFormula: (90 + 10 * level) / 100", "EnemyHpPerWaveFormula: rand(1, 1 / 0)",
        "settings/balancing.yaml:10: EnemyHpPerWaveFormula: the formula 'rand(1, 1 / 0)' gives Infinity at wave 1, but must be above 0")]
    [InlineData(
        "mods/fan", "(fan)", "",
        "the content folder holds more than 10000 files and folders, counting each wherever a link leads to it, and may hold no more")]
    [InlineData("samples/parts/advertising.yaml", "(folder link)", ".", "samples/parts/advertising.yaml: cannot be read: it is a link to a folder that holds it")]
    [InlineData("samples/parts/up", "(folder link)", "../..", "samples/parts/up: cannot be read: it is a link to a folder that holds it")]
    [InlineData("samples", "(unreadable)", "", "samples/: cannot be read: permission to read it is denied")]
    [MemberData(nameof(PastTheReadersBounds))]
    [InlineData(
        "ui/icons/coin.svg", Coin5, "<image href=\"file:///etc/passwd\" width=\"8\" height=\"8\"/>",
        "ui/icons/coin.svg:5: href: 'file:///etc/passwd' " + NamesOutside)]
    [InlineData(
        "ui/icons/coin.svg", Coin5, "<image xmlns:xlink=\"http://www.w3.org/1999/xlink\" xlink:href=\"/etc/coin.png\" width=\"8\" height=\"8\"/>",
        "ui/icons/coin.svg:5: href: '/etc/coin.png' " + NamesOutside)]
    [InlineData(
        "ui/icons/coin.svg", Coin5, "<image href=\"../../../coin.png\" width=\"8\" height=\"8\"/>",
        "ui/icons/coin.svg:5: href: '../../../coin.png' " + NamesOutside)]
    [InlineData(
        "ui/icons/coin.svg", Coin5, "<image href=\"https://example.com/coin.png\" width=\"8\" height=\"8\"/>",
        "ui/icons/coin.svg:5: href: 'https://example.com/coin.png' " + NamesOutside)]
    [InlineData("ui/icons/coin.svg", Coin5, "<use href=\"/etc/passwd#x\"/>", "ui/icons/coin.svg:5: href: '/etc/passwd#x' " + NamesOutside)]
    [InlineData("ui/icons/coin.svg", Coin5, "<use href=\"file:///tmp/coin.svg#x\"/>", "ui/icons/coin.svg:5: href: 'file:///tmp/coin.svg#x' " + NamesOutside)]
    [InlineData("ui/icons/coin.svg", Coin5, "<use href=\"../../outside.svg#x\"/>", "ui/icons/coin.svg:5: href: '../../outside.svg#x' " + NamesOutside)]
    [InlineData(
        "ui/icons/coin.svg", Coin5, "<style>\n    @import url(file:///tmp/coin.css);\n  </style>",
        "ui/icons/coin.svg:6: style: '@import url(file:///tmp/coin.css)' " + NamesOutside)]
    [InlineData("ui/icons/coin.svg", Coin5, "<style>@import \"coin.css\";</style>", "ui/icons/coin.svg:5: style: '@import \"coin.css\"' " + NamesOutside)]
    [InlineData(
        "ui/icons/coin.svg", Coin5, "<style>circle { fill: url('/tmp/coin.svg#x') }</style>",
        "ui/icons/coin.svg:5: style: 'url('/tmp/coin.svg#x')' " + NamesOutside)]
    [InlineData("ui/icons/coin.svg", Coin5, "<circle r=\"38\" fill=\"url(/etc/passwd#x)\"/>", "ui/icons/coin.svg:5: fill: 'url(/etc/passwd#x)' " + NamesOutside)]
    [InlineData(
        "ui/icons/coin.svg", Coin5, "<circle r=\"38\" style=\"stroke: url(https://example.com/a.svg#x)\"/>",
        "ui/icons/coin.svg:5: style: 'url(https://example.com/a.svg#x)' " + NamesOutside)]
    [InlineData(
        "ui/icons/coin.svg", Coin5, "<style>\n    circle { stroke: none }\n    circle.a { stroke-width: NaN }\n  </style>",
        "ui/icons/coin.svg:7: stroke-width: 'NaN' is not a number")]
    [InlineData("ui/icons/coin.svg", Coin5, "<circle r=\"38\" fill=\"rgb(245, NaN, 20)\"/>", "ui/icons/coin.svg:5: fill: 'NaN' is not a number")]
    [InlineData(
        "ui/icons/coin.svg", Coin5, "<circle r=\"38\" style=\"fill: rgba(245, 154, 20, 1e39)\"/>",
        "ui/icons/coin.svg:5: fill: '1e39' is too large; a number here must be from -3.4E+38 to 3.4E+38")]
    [InlineData(
        "ui/icons/coin.svg", "stop-color=\"#ffec6e\"", "stop-color=\"rgb(Infinity, 236, 110)\"",
        "ui/icons/coin.svg:2: stop-color: 'Infinity' is not a number")]
    [InlineData(
        "ui/icons/coin.svg", Coin5, "<filter id=\"b\"><feGaussianBlur stdDeviation=\"NaN\"/></filter>",
        "ui/icons/coin.svg:5: stdDeviation: 'NaN' is not a number")]
    [InlineData(
        "ui/icons/coin.svg", "<svg xmlns=", EntityBomb + "<svg data-coin=\"&g;\" xmlns=",
        "ui/icons/coin.svg:1: The input document has exceeded a limit set by MaxCharactersFromEntities.")]
    // Counts, times and distances past what a game can build, wait for or walk.
    [InlineData(
        "worlds/parts/steps.yaml", "Repeat: {Count: 16, Offset: [0, 0.5, 0], Turn: [0, -22.5, 0]}\n",
        "Repeat: {Count: 1000000, Offset: [0, 0.5, 0], Turn: [0, -22.5, 0]}\n",
        "worlds/parts/steps.yaml:4: Count: must be from 0 to 1000, but is 1000000")]
    [InlineData(
        "worlds/parts/steps.yaml", "  - Repeat: {Count: 16,...",
        "  - Repeat: {Count: 1000}\n    Pieces: [{Shape: Box, Repeat: {Count: 1000}}]\n",
        "worlds/parts/steps.yaml:2: its pieces and their repeats would build it of more than 1000000 points")]
    [InlineData(
        "settings/combat/world_1.yaml", FirstWaveOfWorld1,
        "    - Wave: # 1\n        _groups:\n" +
        "          - InternalTime: 0\n            Group: {Items: [{Enemy: BaseT1, Count: 1000000000}]}\n" +
        "          - InternalTime: 5\n            Group: {Items: [{Enemy: BaseT1, Count: 2}]}\n",
        "settings/combat/world_1.yaml:21: Count: must be from 0 to 1000, but is 1000000000")]
    [InlineData(
        "settings/combat/world_1.yaml", FirstWaveOfWorld1,
        "    - Wave: # 1\n        _groups:\n" +
        "          - InternalTime: 0\n            Group: {Items: [{Enemy: BaseT1, Count: 2147483647}]}\n" +
        "          - InternalTime: 5\n            Group: {Items: [{Enemy: BaseT1, Count: 2}]}\n",
        "settings/combat/world_1.yaml:21: Count: must be from 0 to 1000, but is 2147483647")]
    [InlineData("ui/curtain.yaml", "_openDuration: 0.4", "_openDuration: 1e6", "ui/curtain.yaml:10: _openDuration: must be from 0 to 60, but is 1e6")]
    [InlineData(
        "ui/curtain.yaml", "_closeDuration: 0.3\n    _closeCurve: easeInOut\n    _openDuration: 0.4",
        "_closeDuration: 1e30\n    _closeCurve: easeInOut\n    _openDuration: 1e30",
        "ui/curtain.yaml:8: _closeDuration: must be from 0 to 60, but is 1e30\n" +
        "ui/curtain.yaml:10: _openDuration: must be from 0 to 60, but is 1e30")]
    [InlineData(
        "settings/combat/world_1.yaml", FirstWaveOfWorld1,
        "    - Wave: # 1\n        _groups:\n" +
        "          - InternalTime: 1e30\n            Group: {Items: [{Enemy: BaseT1, Count: 2}]}\n" +
        "          - InternalTime: 5\n            Group: {Items: [{Enemy: BaseT1, Count: 2}]}\n",
        "settings/combat/world_1.yaml:20: InternalTime: must be from 0 to 600, but is 1e30")]
    [InlineData(
        "settings/combat/world_1.yaml", FirstWaveOfWorld1,
        "    - Wave: # 1\n        _groups:\n" +
        "          - InternalTime: 0\n            Group: {Items: [{Enemy: BaseT1, Count: 2}]}\n" +
        "          - InternalTime: 1e9\n            Group: {Items: [{Enemy: BaseT1, Count: 2}]}\n",
        "settings/combat/world_1.yaml:22: InternalTime: must be from 0 to 600, but is 1e9")]
    [InlineData(
        "settings/combat/world_1.yaml", "Count: 3}]}\n          - InternalTime: 4\n" + SequenceOfWave2 + "0.8",
        "Count: 3}]}\n          - InternalTime: 4\n" + SequenceOfWave2 + "1e9",
        "settings/combat/world_1.yaml:29: SequentialDelay: must be from 0 to 60, but is 1e9")]
    [InlineData(
        "settings/combat/world_1.yaml", "{Enemy: FastT1, Count: 4, TimeMode: Sequential, SequenceCount: 2, SequentialDelay: 0.8}",
        "{Enemy: FastT1, Count: 100, TimeMode: Sequential, SequenceCount: 1, SequentialDelay: 60}",
        "settings/combat/world_1.yaml:25: Wave: a wave may send its last enemy at most 600 s after its start, but this sends it after 5944 s")]
    [InlineData(
        "worlds/parts/world.yaml", "Stair:\n        components:\n          ChunkLayer: {_dimension: Y, _spawnDistance: 3,",
        "Stair:\n        components:\n          ChunkLayer: {_dimension: Y, _spawnDistance: 1000000,",
        "worlds/parts/world.yaml:11: _spawnDistance: must be from 0 to 8, but is 1000000")]
    [InlineData(
        "enemies/enemy.yaml", "_reachDestinationDistance: 0.6", "_reachDestinationDistance: 1e6",
        "enemies/enemy.yaml:11: _reachDestinationDistance: must be from 0 to 100, but is 1e6")]
    [InlineData(
        "enemies/enemy.yaml", "_orientDuringAttack: true}", "_orientDuringAttack: true, _updateDt: 0}",
        "enemies/enemy.yaml:12: _updateDt: must be above 0 and at most 60, but is 0")]
    // The files that the game starts from, each naming what it cannot start without.
    [InlineData(
        "settings/economy/economy.yaml", "    - {name: Gems,",
        "    - {name: Gold, Type: Soft, LocalizedName: economy.gold}\n    - {name: Gems,",
        "settings/economy/economy.yaml:5: _currencies: Soft is listed twice; the vault keeps each currency once")]
    [InlineData(
        "resources/PerformanceApdaterSettings.yaml", "_tierDefinition:\n  - {Category: VeryLow, MemoryInMo: 500}\n  - {Category: Low,...",
        "_tierDefinition: []\n_tierSettings: []\n",
        "resources/PerformanceApdaterSettings.yaml:3: _tierDefinition: names no tier; the device needs one to fall into")]
    [InlineData(
        "resources/PerformanceApdaterSettings.yaml", "  - {Category: High, MemoryInMo: 16000}\n",
        "  - {Category: High, MemoryInMo: 16000}\n  - {Category: High, MemoryInMo: 16000}\n",
        "resources/PerformanceApdaterSettings.yaml:10: _tierSettings: holds the settings of 4 tiers, but _tierDefinition names 5; " +
        "each tier has its settings at the same place")]
    [InlineData(
        "resources/PerformanceApdaterSettings.yaml", "_tierSettings:...", "_tierSettings: []\n",
        "resources/PerformanceApdaterSettings.yaml:8: _tierSettings: holds the settings of 0 tiers, but _tierDefinition names 4; " +
        "each tier has its settings at the same place")]
    [InlineData(
        "resources/PhysicsSettings.yaml", "{Layer: 11,", "{Layer: -1,", "resources/PhysicsSettings.yaml:6: Layer: must be from 0 to 31, but is -1")]
    [InlineData(
        "resources/PhysicsSettings.yaml", "{Layer: 12,", "{Layer: 2147483647,",
        "resources/PhysicsSettings.yaml:7: Layer: must be from 0 to 31, but is 2147483647")]
    [InlineData(
        "resources/PhysicsSettings.yaml", "Touches: [9]", "Touches: [9, 32]", "resources/PhysicsSettings.yaml:8: Touches: must be from 0 to 31, but is 32")]
    [InlineData(
        "resources/DrumvaleFrameworkSettings.yaml", "    _globalScenes:\n      - _name: Level\n", "    _globalScenes:\n      - _name: Levels\n",
        "resources/DrumvaleFrameworkSettings.yaml:13: _globalScenes: no scene here is named \"Level\", and the game cannot start without it")]
    [InlineData(
        "resources/DrumvaleFrameworkSettings.yaml", "    _levelSequences:...",
        "    _levelSequences: []\n\n  - type: AnalyticsSettings\n    _sendFpsEvents: false\n",
        "resources/DrumvaleFrameworkSettings.yaml:19: _levelSequences: names no level sequence, and the game cannot start without the first, " +
        "the worlds in order")]
    [InlineData(
        "resources/DrumvaleFrameworkSettings.yaml", "{sceneBuildIndex: 1,", "{sceneBuildIndex: 0,",
        "resources/DrumvaleFrameworkSettings.yaml:18: sceneBuildIndex: resources/SceneOrder.yaml has scenes/boot at the index 0, not scenes/level")]
    [InlineData(
        "resources/DrumvaleFrameworkSettings.yaml", "{sceneBuildIndex: 1,", "{sceneBuildIndex: -1,",
        "resources/DrumvaleFrameworkSettings.yaml:18: sceneBuildIndex: resources/SceneOrder.yaml has no scene at the index -1")]
    [InlineData(
        "resources/DrumvaleFrameworkSettings.yaml", "{sceneBuildIndex: 1,", "{sceneBuildIndex: 2147483647,",
        "resources/DrumvaleFrameworkSettings.yaml:18: sceneBuildIndex: resources/SceneOrder.yaml has no scene at the index 2147483647")]
    [InlineData(
        "resources/DrumvaleFrameworkSettings.yaml", "_sceneOnDemandReference: scenes/world_2}", "_sceneOnDemandReference: resources/DrumvaleFrameworkSettings}",
        "resources/DrumvaleFrameworkSettings.yaml:26: _sceneOnDemandReference: 'resources/DrumvaleFrameworkSettings' is a FrameworkSettings, not a scene")]
    [InlineData(
        "resources/SceneOrder.yaml", "[scenes/boot, scenes/level]", "[scenes/boot, scenes/boot, scenes/level]",
        "resources/SceneOrder.yaml:2: Scenes: scenes/boot is listed twice; each scene has one index")]
    [InlineData(
        "resources/SaveMaster.yaml", "_saves:...", "_saves: []\n",
        "resources/SaveMaster.yaml:2: _saves: lists no UserSave, and the game cannot be played without it")]
    [InlineData(
        "resources/SaveMaster.yaml", "  - settings/saves/vault\n", "",
        "resources/SaveMaster.yaml:3: _saves: lists no VaultSave, and the game cannot be played without it")]
    [InlineData(
        "resources/SaveMaster.yaml", "  - settings/saves/vault\n", "  - settings/saves/vault\n  - settings/saves/vault\n",
        "resources/SaveMaster.yaml:8: _saves: a VaultSave is listed twice; the game keeps one record of each kind")]
    [InlineData(
        // A record that names no file claims its own all the same: here the sample's, which the sample's own record claims too.
        "settings/saves/session.yaml", "type: LevelSessionSave\nsaveConfig: {fileName: session}\n", "type: HeroShardSave\n",
        "samples/heroes.yaml:8: saveConfig: its file heroes.save is also the file of settings/saves/session: no two records may share a file")]
    [InlineData(
        "ui/camera.yaml", "OrthographicSize: 9.6", "OrthographicSize: 0",
        "ui/camera.yaml:5: OrthographicSize: must be above 0 and at most 100, but is 0")]
    [InlineData(
        "ui/camera.yaml", "OrthographicSize: 9.6", "OrthographicSize: 1e30",
        "ui/camera.yaml:5: OrthographicSize: must be above 0 and at most 100, but is 1e30")]
    [InlineData(
        "enemies/chest.yaml", "Center: [0, 0.8, 0]", "Center: [0, 1e9, 0]",
        "enemies/chest.yaml:3: Center: must be from -10 to 10, but is 1e9")]
    [InlineData(
        "settings/stair.yaml", "OuterRadius: 5.5", "OuterRadius: 1e30",
        "settings/stair.yaml:4: OuterRadius: must be from 0 to 10, but is 1e30")]
    [InlineData(
        "settings/stair.yaml", "Slope: 8", "Slope: 1e9",
        "settings/stair.yaml:4: Slope: must be from 0 to 20, but is 1e9")]
    [InlineData(
        "enemies/boss.yaml", "_moveAnimationSpeedFactor: 1.16", "_moveAnimationSpeedFactor: 1e30",
        "enemies/boss.yaml:10: _moveAnimationSpeedFactor: must be from 0 to 100, but is 1e30")]
    [InlineData(
        "enemies/boss.yaml", "NavigationFollower: {Radius: 0.95}", "NavigationFollower: {Radius: 3.4e38}",
        "enemies/boss.yaml:6: Radius: must be from 0 to 100, but is 3.4e38")]
    [InlineData(
        "figures/models/brute.yaml", "Taper: 0.88", "Taper: 1e30",
        "figures/models/brute.yaml:6: Taper: must be from 0 to 100, but is 1e30")]
    [InlineData(
        "hero/hero.yaml", "Speed: 3.3", "Speed: 1e30",
        "hero/hero.yaml:17: Speed: must be from 0.5 to 20, but is 1e30")]
    [InlineData("hero/hero.yaml", "Speed: 3.3", "Speed: 1e-9", "hero/hero.yaml:17: Speed: must be from 0.5 to 20, but is 1e-9")]
    [InlineData("hero/hero.yaml", "Max: 100", "Max: 0", "hero/hero.yaml:20: Max: must be above 0, but is 0")]
    [InlineData(
        "skills/hazards/boulder.yaml", "Bounciness: 0.25", "Bounciness: 1e30",
        "skills/hazards/boulder.yaml:5: Bounciness: must be from 0 to 1, but is 1e30")]
    [InlineData("skills/hazards/boulder.yaml", "Friction: 0.9", "Friction: -1", "skills/hazards/boulder.yaml:5: Friction: must not be below 0, but is -1")]
    [InlineData("skills/hazards/boulder.yaml", "Mass: 20", "Mass: 0", "skills/hazards/boulder.yaml:5: Mass: must be above 0, but is 0")]
    [InlineData(
        "effects/damage_number.yaml", "Size: 0.62", "Size: 0",
        "effects/damage_number.yaml:12: Size: must be above 0 and at most 1000, but is 0")]
    [InlineData(
        "effects/damage_number.yaml", "OutlineWidth: 0.07", "OutlineWidth: 1e30",
        "effects/damage_number.yaml:12: OutlineWidth: must be from 0 to 1000, but is 1e30")]
    [InlineData(
        "ui/debugger/window.yaml", "Text: Agents, FontSize: 52", "Text: Agents, FontSize: 1e30",
        "ui/debugger/window.yaml:134: FontSize: must be above 0 and at most 1000, but is 1e30")]
    [InlineData(
        "hero/hero.yaml", "layer: 9", "layer: 0",
        "hero/hero.yaml:2: layer: the hero's layer must be 9, not 0")]
    [InlineData(
        "enemies/enemy.yaml", "layer: 10", "layer: 0",
        "enemies/enemy.yaml:5: layer: an enemy's layer must be 10, not 0")]
    [InlineData(
        "ui/icons/coin.svg", "<svg xmlns=", "<?xml version=\"1.0\" encoding=\"utf-16\"?>\n<svg xmlns=",
        "ui/icons/coin.svg:1: encoding: 'utf-16' is not read here; a picture is written in UTF-8")]
    [InlineData(
        "ui/icons/coin.svg", Coin5, "<g id=\"c\"><use href=\"#c\"/></g>",
        "ui/icons/coin.svg:5: href: '#c' names a part that it is drawn within, so the two would draw each other without end; a picture may not name its parts in a cycle")]
    [InlineData(
        "ui/icons/coin.svg", Coin5, "<?xml-stylesheet type=\"text/css\" href=\"file:///tmp/coin.css\"?>",
        "ui/icons/coin.svg:5: <?xml-stylesheet?>: a picture may not name a style sheet or anything else outside itself")]
    [InlineData(
        "enemies/boss.yaml", "        - {Id: Freeze, Value: {Resistance: 0.6}}\n",
        "        - {Id: Freeze, Value: {Resistance: 0.6}}\n        - {Id: Freeze, Value: {Resistance: 0.6}}\n",
        "enemies/boss.yaml:29: _items: Freeze is given twice; each is given once")]
    [InlineData("enemies/boss.yaml", "_fleeHeight: 3.5", "_fleeHeight: 1e30", "enemies/boss.yaml:19: _fleeHeight: must be from 0 to 100, but is 1e30")]
    [InlineData("enemies/chest.yaml", "Size: [2.4, 2, 2.4]", "Size: [2.4, -1, 2.4]", "enemies/chest.yaml:3: Size: must be from 0 to 100, but is -1")]
    [InlineData(
        "enemies/boss.yaml", "{Enemy: BaseT1, Count: 3}", "{Enemy: BaseT1, Count: 600}, {Enemy: BaseT1, Count: 600}",
        "enemies/boss.yaml:17: BossBrain: _hpStages: a boss may call at most 1000 enemies, but this one calls 1205")]
    [InlineData(
        "resources/SceneOrder.yaml", "Scenes: [scenes/boot, scenes/level]", "Scenes: []",
        "resources/SceneOrder.yaml:2: Scenes: the list is empty, and must hold at least one item")]
    [InlineData(
        "ui/animations/pop_in.yaml", "_toScale: [1, 1, 1]", "_toScale: 0",
        "ui/animations/pop_in.yaml:6: _modules: ends at a scale of [0, 0, 0], where it can be neither seen nor tapped; what shows a card, a button or a screen must end at least 0.01 of its size and alpha, and less than its size away")]
    [InlineData(
        "ui/transitions/pop_in.yaml", "FromScale: [0.7, 0.7, 1]", "FromScale: [0.7, 0.7, 1]\n  ToScale: [0, 1, 1]",
        "ui/transitions/pop_in.yaml:7: ToScale: ends at a scale of [0, 1, 1], where it can be neither seen nor tapped; what shows a card, a button or a screen must end at least 0.01 of its size and alpha, and less than its size away")]
    [InlineData(
        "ui/transitions/rise_in.yaml", "FromPosition: [0, -0.2]", "FromPosition: [0, -0.2]\n  ToPosition: [0, -1]",
        "ui/transitions/rise_in.yaml:7: ToPosition: ends [0, -1] of its size away from its place, off the screen; what shows a card, a button or a screen must end at least 0.01 of its size and alpha, and less than its size away")]
    [InlineData(
        "ui/screens/skill_offer.yaml", "_itemAnimation: ui/animations/pop_in",
        "_itemAnimation: {base: ui/animations/fade_in, _modules: [{type: AnimationFadeModule, _useInitialAlphaAsTo: false}]}",
        "ui/screens/skill_offer.yaml:44: _modules: ends at an alpha of 0, where it cannot be seen; what shows a card, a button or a screen must end at least 0.01 of its size and alpha, and less than its size away")]
    [InlineData(
        "ui/screens/skill_offer.yaml", "_itemAnimation: ui/animations/pop_in",
        "_itemAnimation: {type: AnimationSettings, _modules: [{type: AnimationColorModule, _useInitialColorAsTo: false, _to: [1, 1, 1, 0]}]}",
        "ui/screens/skill_offer.yaml:44: _modules: ends at an alpha of 0, where it cannot be seen; what shows a card, a button or a screen must end at least 0.01 of its size and alpha, and less than its size away")]
    [InlineData(
        "ui/screens/skill_offer.yaml", "_itemAnimation: ui/animations/pop_in",
        "_itemAnimation: {type: AnimationSettings, _modules: [{type: AnimationTranslateModule, _direction: Right, _type: Out}]}",
        "ui/screens/skill_offer.yaml:44: _modules: ends [2, 0] of its size away from its place, off the screen; what shows a card, a button or a screen must end at least 0.01 of its size and alpha, and less than its size away")]
    [MemberData(nameof(TextThatMessagesQuote))]
    [MemberData(nameof(ListsEmptiedOrRepeated))]
    [MemberData(nameof(RunsThatCouldNotEndOrLinesTooLong))]
    [MemberData(nameof(SoundsPastWhatAllMayCost))]
    public void Content_that_the_game_cannot_play_ends_it_with_one_whole_line(string file, string whole, string broken, string said)
    {
        // These rows need a real folder, since links, pipes, permissions and file sizes cannot be
        // expressed as text in memory. Each row gets a copy of its own, so the published content
        // stays whole and no row meets what another row broke.
        var folder = Directory.CreateTempSubdirectory("newel-content-");
        try
        {
            CopyFolder(Machine.FindContentFolder(), folder.FullName);
            // The mark at the front only decides where the launch runs and is cut off before Break
            // sees the text. What is left may be a marker such as (pipe), a text to find, or
            // nothing at all, which puts the broken text at the end of the file. A new row whose
            // content could hang the game or exhaust memory or the stack needs this mark, or it
            // can take the whole test run down with it.
            var isCostly = whole.StartsWith(Costly, StringComparison.Ordinal);
            // The file may also name a folder, or a path that does not exist yet and that Break
            // creates, such as mods/heavy. When the file is left empty, Path.Combine returns the
            // copied folder itself, which is how one row makes the entire content folder
            // unreadable.
            Break(Path.Combine(folder.FullName, file), isCostly ? whole[Costly.Length..] : whole, broken);

            // As the launcher starts it, quitting also at any exception on the way to the home screen: broken content is still
            // told as itself.
            var fault = isCostly
                ? LaunchApart.FaultOf(folder.FullName)
                : FaultOfLaunch(machine => machine with
                {
                    ContentFolder = folder.FullName,
                    ChecksAllContent = true,
                    QuitsIfStartFails = true,
                }).Message;

            // The message has to match whole, so its numbers can be worked out from the row. In
            // the sound row 32 notes lie 2 s apart: 31 gaps make 62 s, and the last note's 0.08 s
            // makes 62.08. In the row dividing by (level - 7), wave 1 gives 100 / -6, which is
            // -16.666666. In the boss row 3 enemies become 600 and 600, which with the 5 called
            // elsewhere makes 1205.
            Assert.Equal(said, fault);
        }
        finally
        {
            // A folder stripped of its rights cannot be listed, so the recursive delete below
            // would fail and leave the copy behind. Execute is the right to enter a folder, and so
            // is needed as well as read and write. A single unreadable file needs no such repair,
            // because on Unix deleting a file takes rights on the folder that holds it and not on
            // the file.
            if (Directory.Exists(Path.Combine(folder.FullName, file)) && !OperatingSystem.IsWindows())
                File.SetUnixFileMode(Path.Combine(folder.FullName, file), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // Runs for skipped and failed rows too, as both leave the block above by an exception.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Out of memory, or any fault other than the content's own, the launch check cannot leave the file unread and go on.</summary>
    [Fact]
    public void Any_fault_of_the_launch_check_ends_the_game_with_one_line_naming_the_file()
    {
        // Nothing in the game asks for mods/greedy.yaml, so only the check of all content reads
        // it. Its type line names the class below, whose constructor throws, so the check meets
        // running out of memory without memory being used up.
        using var game = new TestGame([("mods/greedy.yaml", "type: Greedy")], configure: machine => machine with { ChecksAllContent = true });

        game.StepUntil(() => Runtime.WantsToQuit);

        // The expected text takes its ending from a new exception of the same type, as the runtime
        // words that message itself and may word it differently elsewhere.
        Assert.Equal($"mods/greedy.yaml: cannot be read: {new OutOfMemoryException().Message}", Runtime.ContentFault?.Message);
    }

    /// <summary>Content whose reading runs out of memory.</summary>
    public sealed class Greedy : Asset
    {
        /// <summary>
        /// Throws as soon as the reader creates the object, before any field of the file could be
        /// set.
        /// </summary>
        public Greedy() => throw new OutOfMemoryException();
    }

    /// <summary>Files that would cost the game more memory or stack than a file may, each as a row of the table above.</summary>
    public static TheoryData<string, string, string, string> PastTheReadersBounds()
    {
        var bomb = new List<string> { "bomb:", "  - &l0 [x, x, x, x, x, x, x, x, x, x]" };
        for (var level = 1; level < 9; level++)
            bomb.Add($"  - &l{level} [{string.Join(", ", Enumerable.Repeat($"*l{level - 1}", 10))}]");
        // A sentence that text/skills.yaml holds, which two rows replace with letters to reach two
        // different bounds. Five million of them make the file larger than 1,048,576 bytes, so it
        // is refused by its size and the message has no line. Twenty thousand leave the file
        // within that size, so it is read, and the text itself is refused on its line for being
        // longer than 10,000 characters.
        const string Boulder = "A rock rolls down through your foes.";
        // Three of these rows carry the costly mark and launch in a process of their own; the text
        // of 20,000 letters is small enough to read in this one. The brackets of the last row are
        // put at the end of the file and only ever opened, which drives the nesting past 100 long
        // before their end.
        return new()
        {
            {
                "settings/stair.yaml", Costly, string.Join('\n', bomb),
                "settings/stair.yaml:10: the file holds more than 100000 values by here, counting each alias as all that it stands for, and may hold no more"
            },
            {
                "text/skills.yaml", Costly + Boulder, new string('x', 5_000_000),
                "text/skills.yaml: cannot be read: it is larger than 1048576 bytes, the most that a content file may be"
            },
            {
                "text/skills.yaml", Boulder, new string('x', 20_000),
                "text/skills.yaml:26: boulder_description: must be at most 10000 characters long, but is 20000"
            },
            {
                "enemies/runner.yaml", Costly, $"oops: {new string('[', 200_000)}",
                "enemies/runner.yaml:28: lists and mappings nest more than 100 deep here, the most that they may"
            },
        };
    }

    /// <summary>Sounds that would together hold or be made of more than all sounds may, each as a row of the table above.</summary>
    public static TheoryData<string, string, string, string> SoundsPastWhatAllMayCost()
    {
        // Left open after the length, so that each row can add fields before it closes the
        // brackets. With one note a file counts as 60 s of sound. Five of them, s00 to s04, make
        // 300 s, and the 39.43 s counted besides bring the total to 339.43, past the bound of 300.
        // With three notes at once a file still lasts a minute but takes 180 s to make, so three
        // files make 540 s, and the 100.98 s counted besides bring 640.98, past 600.
        const string Minute = "base: sounds/kit/effect\nAudioClips: [{Layers: [{Wave: Sine, Length: 60";
        // A thousand notes that all start together. The sound stays a minute long, so the bound on
        // length lets it pass, but each note is made in full: 1000 times 60 s is 60,000 s, to
        // which the other sounds add 11.24 s.
        var thousand = $"[{string.Join(", ", Enumerable.Repeat(0, 1000))}]";
        // Nineteen more layers that only point back to the first, which the row names with an
        // anchor. An alias must count as all that it stands for: twenty layers of 60,000 s make
        // 1,200,000 s, and the same 11.24 s is added. Counted as nothing, the aliases would give
        // the total of the row before it.
        var aliases = string.Join("", Enumerable.Repeat("\n      - *n", 19));
        return new()
        {
            {
                // A minute each, kept made: a hundred would hold more than a gigabyte.
                "mods/sounds", "(copies)", $"{Minute}}}]}}]",
                "mods/sounds/s04.yaml:2: AudioClips: all sounds together may last at most 300 s, but with this one they would last 339.43 s"
            },
            {
                // Three notes of a minute at once: a minute long, and three minutes to make.
                "mods/sounds", "(copies)", $"{Minute}, Notes: [0, 0, 0]}}]}}]",
                "mods/sounds/s02.yaml:2: AudioClips: all sounds together may be made of at most 600 s of notes, but with this one they would be made of 640.98 s"
            },
            {
                // A thousand notes of a minute at once, each made whole.
                "sounds/button.yaml", "{base: sounds/kit/blip}", $"{{base: sounds/kit/blip, Length: 60, Notes: {thousand}}}",
                "sounds/button.yaml:3: AudioClips: all sounds together may be made of at most 600 s of notes, but with this one they would be made of 60011.24 s"
            },
            {
                // And twenty such layers, nineteen of them aliases of the first.
                "sounds/button.yaml", "- {base: sounds/kit/blip}", $"- &n {{base: sounds/kit/blip, Length: 60, Notes: {thousand}}}{aliases}",
                "sounds/button.yaml:3: AudioClips: all sounds together may be made of at most 600 s of notes, but with this one they would be made of 1200011.24 s"
            },
        };
    }

    /// <summary>
    /// Keys, values and formulas that a message quotes, each as a row of the table above: whatever they hold, the message is one
    /// line of text, with control characters escaped and a long quote cut short.
    /// </summary>
    public static TheoryData<string, string, string, string> TextThatMessagesQuote()
    {
        const string Runner = "settings/combat/archetypes/runner.yaml";
        // The ending shared by the rows with an unknown key. It lists the fields of the type in
        // the order in which the message gives them, so adding, renaming or moving a field of
        // EnemySettings means changing it here.
        const string Fields = "EnemySettings has no such field; its fields are Type, Archetype, Hp, Damage, Template, PrewarmCount, name";
        // A quote keeps 60 characters and then ends in an ellipsis. The 60 count from the start of
        // the quoted text and not from its unusual part: in the Template row "enemies/" takes 8 of
        // them, which leaves room for 52 letters.
        var cut = new string('a', 60) + "…";
        return new()
        {
            {
                // A carriage return and a clear of the line, a bell, a C1 escape and a reversal of the writing direction.
                Runner, "PrewarmCount: 8", "PrewarmCount: 8\n\"Bad\\r\\e[2K\\a\\x9b\\u202efake\": 1",
                $@"{Runner}:8: Bad\r\x1b[2K\x07\x9b\u202efake: {Fields}"
            },
            { Runner, "PrewarmCount: 8", "PrewarmCount: 8\n\"Bad\\nfake\": 1", $@"{Runner}:8: Bad\nfake: {Fields}" },
            { Runner, "PrewarmCount: 8", $"PrewarmCount: 8\n? {new string('a', 1_000_000)}\n: 1", $"{Runner}:9: {cut}: {Fields}" },
            {
                Runner, "PrewarmCount: 8", $"PrewarmCount: 8\n{new string('a', 10_000)}: 1",
                $"{Runner}:8: {cut}: a key may be at most 1024 characters long, but this is 10000"
            },
            { Runner, "Hp: 10", "Hp: !evil 10", $"{Runner}:4: Hp: the tag '!evil' is not read here; write the value without it" },
            {
                Runner, "Template: enemies/runner", "Template: \"enemies/\\e]0;owned\\a\"",
                $@"{Runner}:6: Template: there is no content named 'enemies/\x1b]0;owned\x07'"
            },
            {
                Runner, "Template: enemies/runner", $"Template: enemies/{new string('a', 5_000)}",
                $"{Runner}:6: Template: there is no content named 'enemies/{new string('a', 52)}…'"
            },
            {
                // The XML reader quotes a name whole.
                "ui/icons/coin.svg", "<svg xmlns=", $"<svg><{new string('a', 100_000)}></b></svg>\n<svg xmlns=",
                $"ui/icons/coin.svg:1: The '{cut}' start tag on line 1 position 7 does not match the end tag of 'b'. Line 1, position 100010."
            },
            {
                "settings/balancing.yaml", "EnemyHpPerWaveFormula: (90 + 10 * level) / 100",
                $"EnemyHpPerWaveFormula: {new string('(', 4_990)}level{new string(')', 4_990)}",
                $"settings/balancing.yaml:10: EnemyHpPerWaveFormula: the formula '{new string('(', 60)}…' nests brackets more than 100 deep, the most that it may"
            },
        };
    }

    /// <summary>Lists that the game cannot play empty, or with an item twice, or that would flood it, each as a row of the table above.</summary>
    public static TheoryData<string, string, string, string> ListsEmptiedOrRepeated()
    {
        // The boss's colours for four worlds, copied with their exact indentation so that Broken
        // finds them as one piece. One row swaps the whole list for an empty one; the row after it
        // empties only the second world's Materials and finds that line by itself.
        const string BossPalettes =
            "_dataPerWorld:\n" +
            "              - Materials: [{Palette: ['#7cbf4a', '#c9243f', '#ffc531', '#ffe94a']}]\n" +
            "              - Materials: [{Palette: ['#f08a4a', '#a3204a', '#ffd23d', '#fffbd0']}]\n" +
            "              - Materials: [{Palette: ['#7fd0e8', '#3b4fe0', '#ffd23d', '#ffffff']}]\n" +
            "              - Materials: [{Palette: ['#f07ab0', '#5a2ac4', '#ffd23d', '#d8ff5a']}]\n";
        // One animation entry of the boss. Its row writes the entry twice in a row, so the fault
        // lies in the repeated Id and not in either entry alone.
        const string BossAttack = "      - {Id: Default, Data: {Asset: {Clip: figures/clips/giant_attack}, TransitionToIdleAtEnd: true}}\n";
        // Two neighbouring lines of the card, taken together because their lengths have to agree.
        // One row leaves four graphics without a colour, the other adds a fifth graphic to four
        // colours, so the check must refuse both an empty list and one that is a single item
        // short. Both faults are told at the list of colours.
        const string CardColors = "_graphics: [$Face, $Icon, $Title, $Cost]\n                  _availableColors: ['#fff', '#fff', '#fff', '#fff']";
        // Ten thousand entries of two enemies each. Each Count is well within its own bound, so
        // what must stop this is the bound of 1000 items in a list, and the message therefore
        // names Items and not Count.
        var flood = string.Join(", ", Enumerable.Repeat("{Enemy: BaseT1, Count: 2}", 10_000));
        // A fault is told at the file where it shows, which need not be the one that was changed.
        // The avatar row doubles the renderer in enemies/enemy.yaml, and the message names
        // enemies/goblin.yaml, which has one material for the two renderers. In the wave row the
        // same group of 1000 enemies comes three times through an alias and counts as 3000,
        // although the group passes by itself.
        return new()
        {
            {
                "settings/combat/world_1.yaml", FirstWaveOfWorld1,
                $"    - Wave: # 1\n        _groups:\n          - InternalTime: 0\n            Group: {{Items: [{flood}]}}\n",
                "settings/combat/world_1.yaml:21: Items: a list may hold at most 1000 items, but this holds 10000"
            },
            {
                // Each group within the bounds, the wave past them: a group used again and again is counted each time.
                "settings/combat/world_1.yaml", FirstWaveOfWorld1,
                "    - Wave: # 1\n        _groups:\n" +
                "          - &flood {InternalTime: 0, Group: {Items: [{Enemy: BaseT1, Count: 1000}]}}\n          - *flood\n          - *flood\n",
                "settings/combat/world_1.yaml:19: Wave: a wave may send at most 1000 enemies, but this sends 3000"
            },
            {
                "skills/basic/hero.yaml", "Infos:...", "Infos: []\n",
                "skills/basic/hero.yaml:6: Infos: the list is empty, and must hold at least one item"
            },
            {
                "skills/basic/boss.yaml", "Infos:...", "",
                "skills/basic/boss.yaml:1: PonctualAttackSettings needs at least one item in Infos"
            },
            {
                "enemies/boss.yaml", BossPalettes, "_dataPerWorld: []\n",
                "enemies/boss.yaml:45: _dataPerWorld: the list is empty, and must hold at least one item"
            },
            {
                "enemies/boss.yaml", "- Materials: [{Palette: ['#f08a4a', '#a3204a', '#ffd23d', '#fffbd0']}]", "- Materials: []",
                "enemies/boss.yaml:47: Materials: the list is empty, and must hold at least one item"
            },
            {
                "enemies/enemy.yaml", "AvatarMaterial: {_renderers: [$Figure]}", "AvatarMaterial: {_renderers: [$Figure, $Figure]}",
                "enemies/goblin.yaml:24: _dataPerWorld: world 1 has 1 Materials for 2 _renderers; each renderer needs one"
            },
            {
                "ui/screens/parts/card.yaml", CardColors, "_graphics: [$Face, $Icon, $Title, $Cost]\n                  _availableColors: []",
                "ui/screens/parts/card.yaml:52: _availableColors: holds 0 colours for 4 _graphics; each graphic needs one"
            },
            {
                "ui/screens/parts/card.yaml", CardColors,
                "_graphics: [$Face, $Icon, $Title, $Cost, $Cost]\n                  _availableColors: ['#fff', '#fff', '#fff', '#fff']",
                "ui/screens/parts/card.yaml:52: _availableColors: holds 4 colours for 5 _graphics; each graphic needs one"
            },
            {
                "enemies/boss.yaml", BossAttack, BossAttack + BossAttack,
                "enemies/boss.yaml:14: _combatTransitions: Default is given twice; each kind of attack has one animation"
            },
            {
                "settings/skill_weights.yaml", "Items:...", "Items: []\n",
                "settings/skill_weights.yaml:3: Items: Uppercut has no weight; every skill needs one"
            },
            {
                "settings/skill_weights.yaml", "  - {Type: Uppercut, Value: 10}\n", "  - {Type: Uppercut, Value: 10}\n  - {Type: Uppercut, Value: 5}\n",
                "settings/skill_weights.yaml:5: Items: Uppercut is weighed twice; each skill has one weight"
            },
            {
                "skills/database.yaml", "Data:...", "Data: []\n",
                "skills/database.yaml:2: Data: Uppercut has no settings; every skill needs them"
            },
            {
                "skills/database.yaml", "  - skills/uppercut\n", "  - skills/uppercut\n  - skills/uppercut\n",
                "skills/database.yaml:4: Data: Uppercut is given twice; each skill has one settings file"
            },
            {
                "resources/GameDatabase.yaml", "  - settings/combat/world_2\n", "  - settings/combat/world_2\n  - settings/combat/world_1\n",
                "resources/GameDatabase.yaml:6: LevelCombat: settings/combat/world_1 is given twice; each world is listed once"
            },
        };
    }

    /// <summary>
    /// Values that each pass their own bound and together make a run that cannot end, and faults once told at a length or a
    /// place that hid them, each as a row of the table above.
    /// </summary>
    public static TheoryData<string, string, string, string> RunsThatCouldNotEndOrLinesTooLong()
    {
        // Adds up two thousand zeros and ends in 0 * level, so it can be read and gives 0 at level
        // 1. It is 8009 characters long, short of the 10,000 that a text may have, so the faults
        // met are those of its value or its form and not of its length. With a plus sign behind it
        // the formula cannot be read at all. Either message quotes only its first 60 characters.
        var longFormula = string.Concat(Enumerable.Repeat("0 + ", 2000)) + "0 * level";
        // The level in a message is the first at which the formula leaves its range, and whether 0
        // is allowed depends on the field. 100 - 20 * level is 0 at level 5, which an experience
        // curve allows, so it is refused at level 6 with -20. The slot price 100 - 10 * level may
        // likewise be 0 at level 10 and fails at 11 with -10. The wave damage (level < 5) * level
        // must stay above 0, so it already fails at wave 5, where the comparison turns to 0.
        return new()
        {
            {
                "settings/balancing.yaml", "Stat: 8 + 2 * level", $"Stat: {longFormula}",
                $"settings/balancing.yaml:4: Stat: the formula '{longFormula[..60]}…' gives 0 at level 1, but must be above 0"
            },
            {
                "settings/balancing.yaml", "Stat: 8 + 2 * level", $"Stat: {longFormula} +",
                $"settings/balancing.yaml:4: Stat: the formula '{longFormula[..60]}…' cannot be read"
            },
            {
                // Each within its own bound: enemies of a health beyond any run, who cannot hurt the hero.
                "settings/balancing.yaml", "EnemyHpPerWorldFormula: 2 - 2 / (1 + level) + (level > 4) / 4\n  EnemyDamagePerWorldFormula: (3 - 2 / (1 + level)) / 2",
                "EnemyHpPerWorldFormula: 1000000000 * level\n  EnemyDamagePerWorldFormula: 0 * level",
                "settings/balancing.yaml:16: EnemyDamagePerWorldFormula: the formula '0 * level' gives 0 at world 1, but must be above 0"
            },
            {
                "settings/combat/archetypes/goblin.yaml", "Damage: 3.5", "Damage: 0",
                "settings/combat/archetypes/goblin.yaml:5: Damage: must be above 0, but is 0"
            },
            {
                "settings/balancing.yaml", "EnemyDamagePerWaveFormula: (95 + 5 * level) / 100", "EnemyDamagePerWaveFormula: (level < 5) * level",
                "settings/balancing.yaml:11: EnemyDamagePerWaveFormula: the formula '(level < 5) * level' gives 0 at wave 5, but must be above 0"
            },
            {
                "enemies/runner.yaml", "base: enemies/enemy\n", "base: enemies/enemy\nlayer: 0\n",
                "enemies/runner.yaml:3: layer: an enemy's layer must be 10, not 0"
            },
            {
                // Gold that no save can be written with, or that makes the pending rewards look damaged when they are read.
                "settings/combat/world_1.yaml", "_amounts: [20, 40, 60, 85, 120]", "_isFormula: true, _formula: 0 / 0",
                "settings/combat/world_1.yaml:15: _formula: the formula '0 / 0' gives NaN at wave 1, but must be from 0 to 1000000000"
            },
            {
                "settings/combat/world_1.yaml", "_amounts: [20, 40, 60, 85, 120]", "_isFormula: true, _formula: 1 / (level < 7)",
                "settings/combat/world_1.yaml:15: _formula: the formula '1 / (level < 7)' gives Infinity at wave 7, but must be from 0 to 1000000000"
            },
            {
                "settings/combat/world_1.yaml", "_amounts: [20, 40, 60, 85, 120]", "_amounts: [20, 40, 60, 85, 1e10]",
                "settings/combat/world_1.yaml:15: _amounts: must be from 0 to 1000000000, but is 1e10"
            },
            {
                // An experience curve, or a price that nothing asks yet, is checked as every other formula is.
                "samples/xp/curve.yaml", "_mode: Manual", "_mode: Procedural, _formula: 100 - 20 * level",
                "samples/xp/curve.yaml:3: _formula: the formula '100 - 20 * level' gives -20 at level 6, but must be from 0 to 1000000000"
            },
            {
                "settings/balancing.yaml", "EnemyDamagePerWorldFormula: (3 - 2 / (1 + level)) / 2",
                "EnemyDamagePerWorldFormula: (3 - 2 / (1 + level)) / 2\n  MoreSkillSlotPrice: {_currency: Soft, _formula: 100 - 10 * level}",
                "settings/balancing.yaml:17: _formula: the formula '100 - 10 * level' gives -10 at level 11, but must not be below 0"
            },
        };
    }

    /// <summary>
    /// The check of formulas goes as far as world 1000, as the row with 2 - level / 500 shows,
    /// whose 0 at world 1000 is reported. This test takes a formula that is 1 up to that world and
    /// divides by zero from 1001 on, so it passes the check and could only do harm in play.
    /// </summary>
    [Fact]
    public void Worlds_past_those_that_the_formulas_are_checked_at_play_as_the_last_of_them()
    {
        // Finite at every world that the check reaches, and infinite past it, where a long game or a save can go on.
        var balancing = Read("settings/balancing.yaml");
        var content = new Dictionary<string, string>
        {
            ["settings/balancing.yaml"] = balancing.Replace(
                "EnemyHpPerWorldFormula: 2 - 2 / (1 + level) + (level > 4) / 4", "EnemyHpPerWorldFormula: 1 / (level < 1001)"),
        };
        // Replace returns the text unchanged when it finds nothing. Without this line a later edit
        // of balancing.yaml would leave the test running on the published formula, where it would
        // pass without testing anything.
        Assert.NotEqual(balancing, content["settings/balancing.yaml"]);
        using var game = new TestGame(configure: machine => machine with { InlineContent = content });
        // Far past the last world checked. Fed into the formula as it is, 1500 would give each
        // enemy an infinite health; the game must use the value of world 1000 instead, which is 1.
        Staging.BeginAtWorld(1500);
        game.StartRun();
        // Assert.All passes on an empty list, so there has to be at least one living enemy before
        // the check below means anything.
        game.StepUntil(() => EnemyMaster.Alive.Count > 0);

        Assert.All(EnemyMaster.Alive, enemy => Assert.True(float.IsFinite(enemy.Combat.Hp.Max), $"{enemy.Combat.Hp.Max}"));
    }

    /// <summary>
    /// At either end of the draw, 0 or 2, the squared part is 1 and the formula gives 25. In the
    /// middle, at 1, it gives 25 plus a million million. The bound of a thousand million is already
    /// passed about 0.0005 from either end, so nearly any draw exceeds it, though the check at
    /// loading sees only the 25. The amount therefore has to be limited when it is paid.
    /// </summary>
    [Fact]
    public void A_reward_formula_past_the_bound_only_between_the_ends_of_its_rand_pays_the_bound_and_its_save_reads_whole()
    {
        // 25 where the rand draws either end, which is where the formula is checked, and up to a million million between.
        var world = Read("settings/combat/world_1.yaml");
        var content = new Dictionary<string, string>
        {
            ["settings/combat/world_1.yaml"] = world.Replace(
                "_amounts: [20, 40, 60, 85, 120]", "_isFormula: true, _formula: '25 + 1000000000000 * (1 - (rand(0, 2) - 1) ^ 2)'"),
        };
        // Shows that the amounts were really found and replaced; otherwise the test would run on
        // the plain list of rewards.
        Assert.NotEqual(world, content["settings/combat/world_1.yaml"]);
        using var game = new TestGame(configure: machine => machine with { InlineContent = content });
        Staging.BeginAtWorld(1);
        game.StepUntil(Staging.IsAtHome);
        game.StartRun();
        // Failing the run ends it and pays the end-of-level reward, which is what puts the amount
        // into the reward save.
        GameLoop.LevelController!.Fail();

        var pack = Assets.Load<LevelCombatSettings>("settings/combat/world_1").EndLevelReward;
        var item = Assert.Single(pack.GetItemsOfType<NumerableCurrencyPackItem>());
        // Asks for 200 amounts, so that the limit is tried over many draws and not only on the one
        // that the run has paid.
        Assert.All(Enumerable.Range(0, 200).Select(item.GetAmount), amount => Assert.InRange(amount, 0, 1_000_000_000f));
        var rewards = SaveMaster.GetSave<RewardSave>();
        // Reads the record again, so that what is compared below comes from the save and not from
        // what the run left in memory.
        Assert.True(rewards.Load().Success);
        var owed = rewards.RewardPool.SelectMany(bundle => bundle.Bundle).Select(consumable => ((IAmount)consumable.Reward).Amount);
        // Exactly one reward is owed, and it is the bound itself: a larger amount is lowered to it
        // and neither dropped nor turned into 0.
        Assert.Equal([1_000_000_000f], owed);
        // A save that reads as damaged would show up as a .corrupt file beside the others, even if
        // the game went on with a fresh one.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.corrupt"));
    }

    /// <summary>The broken content that ends a launch, whether at its start or once it runs.</summary>
    internal static ContentException FaultOfLaunch(Func<Machine, Machine> configure)
    {
        // Broken content can show itself in two ways, and the callers need not care which. A file
        // needed at the start makes the constructor throw, which leads to the catch; a file found
        // broken later stops the running game, which then holds the fault. Only ContentException
        // is caught, so another exception fails the test as itself.
        try
        {
            using var game = new TestGame(configure: configure);
            game.StepUntil(() => Runtime.WantsToQuit);
            // Read before the using ends the game. If the game quits for another reason there is
            // no fault here, and the caller fails when it reads the message.
            return Runtime.ContentFault!;
        }
        catch (ContentException fault)
        {
            return fault;
        }
    }

    /// <summary>
    /// Applies one row to the file or folder at the path. Names in brackets ask for something that
    /// an edit of text cannot do, and any other text is handed to Broken. A marker that is misspelt
    /// therefore counts as a text to find and fails there. Where the system cannot make what a row
    /// needs, the row is skipped before anything is changed, and the caller still deletes its copy.
    /// </summary>
    private static void Break(string path, string whole, string broken)
    {
        switch (whole)
        {
            case "(gone)":
                // File.Delete says nothing when the file is not there, so a row with a wrong name
                // would go unnoticed here and show itself only in the message that the launch
                // gives.
                File.Delete(path);
                break;
            case "(link)":
                // The link can only be made once the file is out of the way, as creating a link
                // over an existing file fails. Its target lies in a folder that the test does not
                // create, so the name is still listed in its folder while opening it finds
                // nothing.
                File.Delete(path);
                File.CreateSymbolicLink(path, Path.Combine(Path.GetTempPath(), "newel-nothing", Path.GetFileName(path)));
                break;
            case "(pipe)":
                // Skipping throws, so the lines below do not run on Windows, which has no mkfifo
                // to start.
                Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps its pipes out of folders");
                // mkfifo refuses a name that is already taken.
                File.Delete(path);
                // The launch may only begin once the pipe exists, so the process is waited for.
                // Opening a pipe that nobody writes to blocks the reader, which is why the row
                // that uses this is marked as costly.
                using (var made = System.Diagnostics.Process.Start("mkfifo", path))
                    made.WaitForExit();
                break;
            case "(padded)":
                // Nine files, each below the bound of one file, and together above the bound of all.
                Directory.CreateDirectory(path);
                // Nine files of 1,000,000 bytes are 9,000,000, above the 8,388,608 that the folder
                // may hold, while each stays below the 1,048,576 of a single file. A line that
                // begins with # is a comment in YAML, so the files have no other fault to report.
                for (var i = 0; i < 9; i++)
                    File.WriteAllText(Path.Combine(path, $"pad{i}.yaml"), new string('#', 1_000_000));
                break;
            case "(copies)":
                // A hundred small sounds, each within every bound of its own, and together past what all sounds may cost.
                Directory.CreateDirectory(path);
                // The two-digit names put the files in the same order whether sorted by name or by
                // number, and the rows rely on it: they expect the fault at s04 or s02, the file
                // with which the running total passes its bound.
                for (var i = 0; i < 100; i++)
                    File.WriteAllText(Path.Combine(path, $"s{i:d2}.yaml"), broken);
                break;
            case "(fan)":
                // A hundred links to one folder of a hundred files, each file counted once for each link that leads to it.
                Directory.CreateDirectory(Path.Combine(path, "links"));
                // Both folders must be there before the loop, as neither writing a file nor making
                // a link creates its parent.
                Directory.CreateDirectory(Path.Combine(path, "files"));
                for (var i = 0; i < 100; i++)
                {
                    File.WriteAllText(Path.Combine(path, "files", $"{i}.txt"), "");
                    // The target is relative to the folder that holds the link, so from links it
                    // leads to the files folder next to it. A hundred links times a hundred files
                    // are already 10,000 entries; the files themselves and the links come on top
                    // and take the count past the bound of 10,000.
                    Directory.CreateSymbolicLink(Path.Combine(path, "links", $"{i}"), "../files");
                }

                break;
            case "(folder link)":
                // Removes the file whose place the link takes; where the path is new, as with
                // samples/parts/up, this does nothing.
                File.Delete(path);
                // Here the row's third value is the target of the link, relative to the folder the
                // link lies in. A dot leads back to samples/parts itself, and ../.. from there to
                // the top of the content. Following either would lead round to the link again
                // without end, so the reader has to notice it.
                Directory.CreateSymbolicLink(path, broken);
                break;
            case "(endless)":
                // Reports a size of 0, as the files that the system makes up as they are read, and reads on past any bound.
                Assert.SkipWhen(!OperatingSystem.IsLinux(), "only Linux has such a file to link to");
                // Nothing is deleted first, so the row has to name a file that the content does
                // not have, as text/zz.yaml. A reader that trusts the reported size would take the
                // file for empty, so the bound must be kept while reading, and the row is marked
                // as costly in case it is not.
                File.CreateSymbolicLink(path, "/proc/self/pagemap");
                break;
            case "(heavy)":
                // Two meshes, each within the bound of one at 996,000 points, which with those of the home screen pass the bound
                // of all: a bevelled box counts 96, a box 28 and a quad 4.
                Directory.CreateDirectory(path);
                // One file comes to 1000 * (10 * 96 + 28 + 2 * 4) = 996,000 points, just within
                // the 1,000,000 of a single mesh. The two make 1,992,000, still 8,000 short of the
                // bound of 2,000,000, so the meshes read besides them decide it. The fault falls
                // on the second file, 1.yaml.
                for (var i = 0; i < 2; i++)
                {
                    File.WriteAllText(
                        Path.Combine(path, $"{i}.yaml"),
                        "type: Mesh\nPieces: [{Repeat: {Count: 1000}, Pieces: [{Shape: Box, Bevel: 0.1, Repeat: {Count: 10}}, {Shape: Box}, {Shape: Quad, Repeat: {Count: 2}}]}]\n");
                }

                break;
            case "(chain)":
                // Forty meshes, each including the next: the first is read inside the reading of none, the last inside 39.
                Directory.CreateDirectory(path);
                for (var i = 0; i < 40; i++)
                {
                    var next = i < 39 ? $"{{Mesh: mods/chain/{i + 1}}}" : "{Shape: Box}";
                    File.WriteAllText(Path.Combine(path, $"{i}.yaml"), $"type: Mesh\nPieces:\n  - {next}\n");
                }

                break;
            case "(device)":
                Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no device among files");
                // The device stands behind a link, so the reader must look at what the link leads
                // to. /dev/zero yields bytes without end, and reading it to its end would never
                // finish.
                File.Delete(path);
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "(unreadable)":
                // Root reads it all the same, and Windows keeps its rights otherwise.
                Assert.SkipWhen(Environment.UserName == "root" || OperatingSystem.IsWindows(), "whoever runs this may read any file");
                // Takes the rights of the owner away too, so opening the file or listing the
                // folder is denied, while its parent folder still shows the name. Where the path
                // is a folder, the calling test has to give the rights back before it can delete
                // its copy.
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            default:
                // The ordinary case: the file is read, edited as text and written back in place.
                // It must exist, as a row cannot add a new file this way.
                File.WriteAllText(path, Broken(File.ReadAllText(path), whole, broken));
                break;
        }
    }

    /// <summary>
    /// The text with <paramref name="whole"/> become <paramref name="broken"/>; that at its end when empty; and when it ends in
    /// "...", that text and all after it.
    /// </summary>
    private static string Broken(string text, string whole, string broken)
    {
        // The pattern takes the three dots off the end and keeps what comes before them.
        // "WaveSettings:..." finds the first "WaveSettings:", keeps the text up to it and puts the
        // broken text in place of all the rest. The file then ends with the broken text, so the
        // row has to bring its own last line break.
        if (whole is [.. var start, '.', '.', '.'])
        {
            // Fails with both texts shown if the file no longer holds what the row names; without
            // it, IndexOf would give -1 and the slice would fail with nothing said of the reason.
            Assert.Contains(start, text);
            return text[..text.IndexOf(start, StringComparison.Ordinal)] + broken;
        }

        // Replace would silently return the text as it was, and the launch would then run on whole
        // content. An empty text is contained in any text, so a row that adds to the end of a file
        // passes here.
        Assert.Contains(whole, text);
        // The empty case needs its own branch because Replace does not accept an empty text to
        // look for. The added text starts right at the end of the file, so it depends on the file
        // ending with a line break to stand on a line of its own. In the other case each
        // occurrence is replaced, so a row has to name enough text to hit only the place it means.
        return whole == "" ? $"{text}{broken}\n" : text.Replace(whole, broken);
    }

    /// <summary>
    /// Copies the files with their relative paths and makes folders only as files need them, so an
    /// empty folder is not copied. The target must be fresh, since File.Copy refuses to overwrite a
    /// file that is already there.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            // Does nothing when the folder exists, so it can run for each file without a check.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>The second launch stops at the broken file: before its vault opens, or after the player has bought at home.</summary>
    [Theory]
    [InlineData("settings/economy/economy.yaml", "Sprite: ui/icons/coin", "Sprite: ui/icons/coins")]
    [InlineData("scenes/world_4.yaml", "HazeDepth:", "HazeDeep:")]
    [InlineData("samples/heroes.yaml", "{fileName: heroes}", "{fileName: vault}")]
    public void A_launch_ended_by_broken_content_keeps_the_gold_and_upgrades_from_before(string file, string whole, string broken)
    {
        // The configuration function is run again for each launch and reads this flag then, so
        // changing the flag between two restarts decides which content the next launch sees. The
        // data folder belongs to the one TestGame and stays the same, so the four launches share
        // their saves.
        var isBroken = false;
        var content = new Dictionary<string, string> { [file] = Read(file).Replace(whole, broken) };
        using var game = new TestGame(
            configure: machine => isBroken ? machine with { InlineContent = content, ChecksAllContent = true } : machine);
        Staging.BeginAtWorld(1);
        game.StepUntil(Staging.IsAtHome);
        var owned = BuyManaUpgrade();
        // A restart on whole content comes first, so that the purchase has been written and read
        // back once before broken content comes into play.
        game.Restart();

        isBroken = true;
        game.Restart();
        // Where the launch stops depends on the row. A file needed at the start ends it before the
        // home screen, while one found only by the check of all content may let the player reach
        // home first. Both ends are waited for here, as waiting for home alone would not end in
        // the first case.
        game.StepUntil(() => Runtime.WantsToQuit || Staging.IsAtHome());
        // The player got home before the fault was found and buys once more. That purchase
        // replaces the expected value, so it too has to survive a game that ends itself moments
        // later.
        if (!Runtime.WantsToQuit)
            owned = BuyManaUpgrade();
        game.StepUntil(() => Runtime.WantsToQuit);
        // Back to whole content for the last launch, which shows what the saves hold after the
        // broken one.
        isBroken = false;
        game.Restart();
        game.StepUntil(Staging.IsAtHome);

        // Compares gold and level together. Each purchase changes both, so the loss of either the
        // wallet or the progress shows.
        Assert.Equal(owned, Owned());
    }

    /// <summary>
    /// Reads the published file itself and not a copy. Callers change the returned text only in
    /// memory or write it to a folder of their own.
    /// </summary>
    private static string Read(string file) => File.ReadAllText(Path.Combine(Machine.FindContentFolder(), file));

    /// <summary>With gold to spare, which stays in the wallet.</summary>
    /// <returns>What the player then owns.</returns>
    private static (float Gold, int Mana) BuyManaUpgrade()
    {
        // Needs the home screen, where the upgrade menu is found, so callers first step until
        // Staging.IsAtHome. Single fails if there is no row called Mana, or more than one.
        var rows = Stage.Find<LevelUpgradeMenu>()!.FindAllInChildren<IncrementalItemUI>();
        var button = rows.Single(row => row.Name == "Mana").UpgradeBt;
        var level = Owned().Mana;
        // Pays out the price and 7 more, so the purchase goes through whatever the upgrade costs
        // at this level, and 7 more gold than before is left. A wallet that was lost or restored
        // from an older save then differs from the expected one even if the level is right.
        Meta.Trade.GainCurrency(CurrencyType.Soft, button.PayingPrice.Get() + 7, default);
        button.TryBuyClick();
        // A click that is refused would leave all as it was, and the tests would go on to compare
        // saves in which nothing had been bought.
        Assert.Equal(level + 1, Owned().Mana);
        return Owned();
    }

    /// <summary>
    /// The two values come from two different records, the vault and the progression of the current
    /// world. Comparing them as one pair shows when one was kept and the other was not.
    /// </summary>
    private static (float Gold, int Mana) Owned() => (
        Vault.OpenAccount(TradeUtils.GlobalAccountId).Get(CurrencyType.Soft),
        SaveMaster.GetSave<ProgressionSave>().CurrentWorld.StatsLevel.ManaRegen.Level);

    /// <summary>A save record's file is the game's own, in the data folder, whatever a downloaded file says.</summary>
    [Theory]
    [InlineData(
        "settings/saves/vault.yaml", "{fileName: vault}", "{directoryMode: FullPath, directory: {outside}, fileName: vault}",
        "settings/saves/vault.yaml:2: saveConfig: directoryMode FullPath is refused: a record's file lies in the data folder")]
    [InlineData(
        "settings/saves/user.yaml", "{fileName: user}", "{directoryMode: FullPath, directory: {outside}, fileName: '', fileExtension: bashrc}",
        "settings/saves/user.yaml:2: saveConfig: directoryMode FullPath is refused: a record's file lies in the data folder")]
    [InlineData(
        "settings/saves/user.yaml", "{fileName: user}", "{directory: ../{outside-name}, fileName: user}",
        "settings/saves/user.yaml:2: saveConfig: directory '../{outside-name}' is refused: a record's file lies in the data folder itself")]
    [InlineData(
        "settings/saves/user.yaml", "{fileName: user}", "{fileName: ../{outside-name}/precious}",
        "settings/saves/user.yaml:2: saveConfig: fileName '../{outside-name}/precious' is no plain name: use only letters, digits, _ and -")]
    [InlineData(
        "settings/saves/user.yaml", "{fileName: user}", "{fileName: {outside}/precious}",
        "settings/saves/user.yaml:2: saveConfig: fileName '{outside}/precious' is no plain name: use only letters, digits, _ and -")]
    [InlineData(
        "settings/saves/user.yaml", "{fileName: user}", "{fileName: '', fileExtension: bashrc}",
        "settings/saves/user.yaml:2: saveConfig: fileName '' is no plain name: use only letters, digits, _ and -")]
    [InlineData(
        "settings/saves/user.yaml", "{fileName: user}", "{fileName: .user}",
        "settings/saves/user.yaml:2: saveConfig: fileName '.user' is no plain name: use only letters, digits, _ and -")]
    [InlineData(
        "settings/saves/user.yaml", "{fileName: user}", "{fileName: nul}",
        "settings/saves/user.yaml:2: saveConfig: fileName 'nul' names a device on Windows: choose another")]
    [InlineData(
        "settings/saves/user.yaml", "{fileName: user}", "{fileName: player, fileExtension: log}",
        "settings/saves/user.yaml:2: saveConfig: fileExtension 'log' is refused: a record's file ends in .save")]
    [InlineData(
        "settings/saves/user.yaml", "{fileName: user}", "{fileName: vault}",
        "settings/saves/user.yaml:2: saveConfig: fileName 'vault' is refused: the file of a UserSave is user.save")]
    [InlineData(
        "settings/saves/quest.yaml", "{fileName: quest}", "{fileName: VAULT}",
        "settings/saves/quest.yaml:2: saveConfig: fileName 'VAULT' is refused: the file of a QuestSave is quest.save")]
    [InlineData(
        "settings/saves/user.yaml", "{fileName: user}", "{fileName: ../../../../../../../../../../../../../../../../../../home/player/.bashrc}",
        "settings/saves/user.yaml:2: saveConfig: fileName '../../../../../../../../../../../../../../../../../../home/p…' is no plain name: " +
        "use only letters, digits, _ and -")]
    [InlineData(
        "settings/saves/user.yaml", "{fileName: user}", "{fileName: user_of_a_name_far_longer_than_a_message_quotes_from_content_whole}",
        "settings/saves/user.yaml:2: saveConfig: fileName 'user_of_a_name_far_longer_than_a_message_quotes_from_content…' is refused: " +
        "the file of a UserSave is user.save")]
    [InlineData(
        "settings/saves/user.yaml", "{fileName: user}", "{fileName: ~}",
        "settings/saves/user.yaml:2: saveConfig: directory, fileName and fileExtension may be left out, but not set to nothing")]
    public void A_save_record_that_points_outside_its_own_file_is_refused_before_any_save_is_touched(
        string file, string whole, string broken, string said) => RefusedOnRealSaves(said, $"{file}|{whole}|{broken}");

    /// <summary>
    /// Each kind of record keeps its own file, whatever content renames or swaps, so none reads or writes what another
    /// wrote. Each change is "file|text|what it becomes"; a swap changes two files.
    /// </summary>
    [Theory]
    [InlineData(
        "settings/saves/user.yaml:2: saveConfig: fileName 'progression' is refused: the file of a UserSave is user.save\n" +
        "settings/saves/progression.yaml:2: saveConfig: fileName 'user' is refused: the file of a ProgressionSave is progression.save",
        "settings/saves/user.yaml|{fileName: user}|{fileName: progression}",
        "settings/saves/progression.yaml|{fileName: progression}|{fileName: user}")]
    [InlineData(
        "settings/saves/user.yaml:2: saveConfig: fileName 'user' is refused: the file of a ProgressionSave is progression.save\n" +
        "settings/saves/progression.yaml:2: saveConfig: fileName 'progression' is refused: the file of a UserSave is user.save",
        "settings/saves/user.yaml|type: UserSave|type: ProgressionSave",
        "settings/saves/progression.yaml|type: ProgressionSave|type: UserSave")]
    [InlineData(
        "settings/saves/vault.yaml:2: saveConfig: fileName 'reward' is refused: the file of a VaultSave is vault.save\n" +
        "settings/saves/reward.yaml:2: saveConfig: fileName 'vault' is refused: the file of a RewardSave is reward.save",
        "settings/saves/vault.yaml|{fileName: vault}|{fileName: reward}",
        "settings/saves/reward.yaml|{fileName: reward}|{fileName: vault}")]
    [InlineData(
        "settings/saves/vault.yaml:2: saveConfig: fileName 'wallet' is refused: the file of a VaultSave is vault.save",
        "settings/saves/vault.yaml|{fileName: vault}|{fileName: wallet}")]
    [InlineData(
        "settings/saves/meta.yaml:2: saveConfig: fileName 'mySave' is refused: the file of a MetaSave is meta.save",
        "settings/saves/meta.yaml|{fileName: meta}|{fileName: mySave}")]
    public void A_record_given_a_file_not_its_own_is_refused_before_any_save_is_touched(string said, params string[] changes) =>
        RefusedOnRealSaves(said, changes);

    /// <summary>
    /// A record whose content leaves out saveConfig, or gives one without a fileName, keeps its own file: the player's
    /// progress is read from it and written back to it, and no other file appears.
    /// </summary>
    [Fact]
    public void A_record_that_names_no_file_keeps_its_own()
    {
        // The change is made in files on disk and used by the second launch only. The first launch
        // runs on the published content and writes the saves that the changed records must then
        // find again.
        var content = Directory.CreateTempSubdirectory("newel-content-");
        try
        {
            CopyFolder(Machine.FindContentFolder(), content.FullName);
            // Removes the whole saveConfig line, line break included, from three records. The
            // vault below keeps its saveConfig but empties it, so both ways of naming no file are
            // covered.
            foreach (var record in new[] { "user", "progression", "quest" })
                Break(Path.Combine(content.FullName, $"settings/saves/{record}.yaml"), $"saveConfig: {{fileName: {record}}}\n", "");
            Break(Path.Combine(content.FullName, "settings/saves/vault.yaml"), "{fileName: vault}", "{}");

            var isChanged = false;
            // Evaluated again at the restart, by which time the flag has changed.
            using var game = new TestGame(configure: machine => isChanged
                ? machine with { ContentFolder = content.FullName, ChecksAllContent = true, QuitsIfStartFails = true }
                : machine);
            Staging.BeginAtWorld(1);
            game.StepUntil(Staging.IsAtHome);
            var owned = BuyManaUpgrade();
            // Noted before the restart, because the next launch counts itself into the same
            // record.
            var sessions = SaveMaster.GetSave<UserSave>().SessionCount;
            var files = new List<string>();
            // The callback runs after the first game has closed and written its saves, and before
            // the next one starts. Only then is the list of files complete, and only then may the
            // flag change, so that the next launch and no earlier one takes the changed content.
            game.Restart(whileStopped: () => (files, isChanged) = ([.. Snapshot(game.DataFolder).Keys], true));
            game.StepUntil(Staging.IsAtHome);

            // Only records that had a file before the restart can be expected to read one. Each of
            // them must have succeeded in its last load; a record that looked for another name
            // would have found nothing there.
            Assert.All(
                SaveMaster.Saves.Where(save => files.Contains($"{save.Name}.save")),
                save => Assert.True(save.LastLoad.Success, $"{save.Name} did not read its file"));
            // The count has to go on from the stored number: one more than before shows that the
            // user record was read and not begun anew, and the pair shows the same for gold and
            // upgrade.
            Assert.Equal((owned, sessions + 1), (Owned(), SaveMaster.GetSave<UserSave>().SessionCount));
            // Closing the game writes the records once more, so the folder is listed only after
            // that. The names have to be the same as before, with no file added under another name
            // and none gone.
            Runtime.Shutdown();
            Assert.Equal(files, Snapshot(game.DataFolder).Keys);
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A launch on content changed as given, from the saves of a player who has bought an upgrade, must end with the one line
    /// said and leave every save as it was. <c>{outside}</c> in a change stands for a folder of the player's beside the data
    /// folder, which holds a vault.save, a precious.save and a .bashrc of its own, and which must not change either.
    /// </summary>
    /// <param name="changes">Each "file|text|what it becomes".</param>
    private static void RefusedOnRealSaves(string said, params string[] changes)
    {
        // Plays in two launches. The first runs on the published content and leaves real saves
        // behind, and the second, on the changed copy with the same data folder, has to refuse to
        // start. The folder called outside stands for the player's other files, which a record
        // could reach if its path were followed, and is compared before and after as well.
        var content = Directory.CreateTempSubdirectory("newel-content-");
        var outside = Directory.CreateTempSubdirectory("newel-outside-");
        try
        {
            CopyFolder(Machine.FindContentFolder(), content.FullName);
            foreach (var change in changes)
            {
                var parts = change.Split('|');
                Break(Path.Combine(content.FullName, parts[0]), parts[1], Placed(parts[2]));
            }

            // The names are those that the rows aim at. Each file gets a content of its own, so a
            // write, a move or a deletion by the launch shows in the second snapshot.
            foreach (var name in new[] { "vault.save", "precious.save", ".bashrc" })
                File.WriteAllText(Path.Combine(outside.FullName, name), $"the player's own {name}");
            string Placed(string text) =>
                text.Replace("{outside}", outside.FullName).Replace("{outside-name}", outside.Name);

            // Parsed content is kept from one launch to the next, so the broken launch has a folder of its own.
            var isBroken = false;
            // Both launches belong to one TestGame and so use one data folder. The content folder
            // changes with the flag, at the restart.
            using var game = new TestGame(configure: machine => isBroken
                ? machine with { ContentFolder = content.FullName, ChecksAllContent = true, QuitsIfStartFails = true }
                : machine);
            Staging.BeginAtWorld(1);
            game.StepUntil(Staging.IsAtHome);
            // Puts gold and an upgrade into the saves, so there is something to lose.
            BuyManaUpgrade();

            // Taken once the game that saved them has closed, which writes them one last time.
            var (saves, besides) = (Snapshot(game.DataFolder), Snapshot(outside.FullName));
            ContentException fault;
            try
            {
                // The callback runs between the two launches: the old game has written its last
                // save, the new one has not begun. The snapshot is taken there, and the flag
                // changes with it. The refusal may be thrown out of Restart itself or be left in
                // Runtime by a game that started and then quit, so both are gathered into one
                // variable.
                game.Restart(whileStopped: () => (saves, isBroken) = (Snapshot(game.DataFolder), true));
                game.StepUntil(() => Runtime.WantsToQuit);
                fault = Runtime.ContentFault!;
            }
            catch (ContentException thrown)
            {
                fault = thrown;
            }

            // Closes the game before the folders are read again, so that anything it would still
            // write on its way out is part of the comparison.
            Runtime.Shutdown();
            Assert.Equal(Placed(said), fault.Message);
            // Neither the files that the changed records point at nor any new file may have
            // appeared or changed in the player's own folder.
            Assert.Equal(besides, Snapshot(outside.FullName));
            // Shows that the first launch really saved; two snapshots of a folder without saves
            // would be equal and prove nothing.
            Assert.Contains("vault.save", saves.Keys);
            // Saves have to be the same to the byte. Files ending in .log or .jsonl are compared
            // by name only, as their content is left out of the snapshot.
            Assert.Equal(saves, Snapshot(game.DataFolder));
        }
        finally
        {
            content.Delete(recursive: true);
            outside.Delete(recursive: true);
        }
    }

    /// <summary>The bytes of every save in a folder, and the name of every other file.</summary>
    private static SortedDictionary<string, string> Snapshot(string folder) => new(
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(
            file => Path.GetRelativePath(folder, file),
            file => Path.GetExtension(file) is ".log" or ".jsonl" ? "" : Convert.ToBase64String(File.ReadAllBytes(file))));

    /// <summary>A line of <c>ui/icons/coin.svg</c>, its fifth, to put a broken part in place of.</summary>
    private const string Coin5 = "<circle cx=\"64\" cy=\"64\" r=\"38\" fill=\"#f59a14\" stroke=\"none\"/>";

    private const string NamesOutside = "names something outside the picture; a picture may name only its own parts, as '#id'";

    /// <summary>Entities of entities, ten each, that would grow to a hundred million letters.</summary>
    private const string EntityBomb =
        "<!DOCTYPE svg [\n" +
        "  <!ENTITY a \"aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa\">\n" +
        "  <!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">\n" +
        "  <!ENTITY c \"&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;\">\n" +
        "  <!ENTITY d \"&c;&c;&c;&c;&c;&c;&c;&c;&c;&c;\">\n" +
        "  <!ENTITY e \"&d;&d;&d;&d;&d;&d;&d;&d;&d;&d;\">\n" +
        "  <!ENTITY f \"&e;&e;&e;&e;&e;&e;&e;&e;&e;&e;\">\n" +
        "  <!ENTITY g \"&f;&f;&f;&f;&f;&f;&f;&f;&f;&f;\">\n" +
        "]>\n";
}
