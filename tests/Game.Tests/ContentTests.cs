namespace Newel.Tests;

public class ContentTests
{
    [Fact]
    public void Every_content_file_loads()
    {
        using var engine = new TestEngine();

        var problems = Assets.CheckAll();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [InlineData("type: SkillSettings\nId: Fireball\nManaCost: -2", "bad.yaml:3: ManaCost: must not be below 0, but is -2")]
    [InlineData(
        "base: settings/combat/archetypes/runner\nHp: -18\nDamage: -3\nPrewarmCount: -1",
        "bad.yaml:2: Hp: must not be below 0, but is -18\nbad.yaml:3: Damage: must not be below 0, but is -3\n" +
        "bad.yaml:4: PrewarmCount: must not be below 0, but is -1")]
    [InlineData(
        "type: SkillSettings\nAttack:\n  type: ProjectileAttackSettings\n  Conditions: {Cooldown: -0.2}\n  Infos:\n" +
        "    - {ProjectileTemplate: skills/projectiles/fireball, Damage: {Value: -1.2, CriticalChance: 1.5, AilmentInflictChance: -0.1}}",
        "bad.yaml:4: Cooldown: must not be below 0, but is -0.2\nbad.yaml:6: Value: must not be below 0, but is -1.2\n" +
        "bad.yaml:6: CriticalChance: must be from 0 to 1, but is 1.5\nbad.yaml:6: AilmentInflictChance: must be from 0 to 1, but is -0.1")]
    [InlineData(
        "type: SpawnWave\n_groups:\n  - InternalTime: -4\n" +
        "    Group: {Items: [{Enemy: FastT1, Count: -6, TimeMode: Sequential, SequenceCount: 2, SequentialDelay: -0.8}]}",
        "bad.yaml:3: InternalTime: must not be below 0, but is -4\nbad.yaml:4: Count: must not be below 0, but is -6\n" +
        "bad.yaml:4: SequentialDelay: must not be below 0, but is -0.8")]
    [InlineData(
        "type: DeckSettings\nStartSlot: -1\nRefillDelayAfterPlaying: -0.8",
        "bad.yaml:2: StartSlot: must not be below 0, but is -1\nbad.yaml:3: RefillDelayAfterPlaying: must not be below 0, but is -0.8")]
    [InlineData("type: SkillWeights\nItems: [{Type: Fireball, Value: -3}]", "bad.yaml:2: Value: must not be below 0, but is -3")]
    [InlineData(
        "type: NumerableCurrencyPackItem\n_currency: Soft\n_amounts: [20, -40]",
        "bad.yaml:3: _amounts: must not be below 0, but is -40")]
    [InlineData(
        "base: enemies/brute\ncomponents:\n  EnemyMover: {_maxSpeed: -3}\n  AilmentReceiver:\n" +
        "    _resistances:\n      _items: [{Id: Burn, Value: {Resistance: 1.5}}]",
        "bad.yaml:3: _maxSpeed: must not be below 0, but is -3\nbad.yaml:6: Resistance: must be from 0 to 1, but is 1.5")]
    [InlineData(
        "type: StairSettings\nStairData: {InnerRadius: -1, OuterRadius: 5, Slope: 8}",
        "bad.yaml:2: InnerRadius: must not be below 0, but is -1")]
    [InlineData("base: settings/combat/archetypes/runner\nHP: 18", "bad.yaml:2: HP: EnemySettings has no such field; did you mean Hp?")]
    [InlineData(
        "base: enemies/brute\ncomponents:\n  EnemyMover: {speed: 2}",
        "bad.yaml:3: speed: EnemyMover has no such field; " +
        "its fields are Enabled, _rbody, _pathFinding, _maxSpeed, _useLocalAvoidance, _reachDestinationDistance")]
    public void A_value_that_cannot_be_meant_or_an_unknown_key_is_refused_with_file_line_and_what_is_wanted(string text, string expected)
    {
        using var engine = new TestEngine([("bad", text)]);

        Assert.Equal(expected, Assert.Throws<ContentException>(() => Assets.Load<Asset>("bad")).Message);
    }
}
