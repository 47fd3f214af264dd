/*
 * Checks asset databases against small authored ones: loading all their members, turning tags into
 * bits, and finding an asset by its identifier. Errors are compared as whole ordered lists, so an
 * additional message fails a test just as a missing one does.
 */
using DrumvaleTools.Core;
using DrumvaleTools.Core.Pooler;
using Lumo.Toolbox.AssetManagement;
using Lumo.Toolbox.AssetManagement.Database;
using Metas.Core;
using Metas.Loadables;

namespace Newel.Tests.Foundation;

public sealed class DatabaseTests : IDisposable
{
    private readonly TestEngine _engine = new([
        ("test/tags", "{type: TagSettings, _tags: [Default, Home, Shop, Home]}"),
        ("test/shelf", "{type: Shelf, One: test/tags, Many: [test/a, test/broken, test/b]}"),
        ("test/a", "type: TagSettings"),
        ("test/broken", "type: NoSuchSettings"),
        ("test/b", "type: TagSettings"),
        ("test/apple", "components: {PoolableObject: {}}"),
        ("test/pear", "components: {PoolableObject: {}}"),
        ("test/first", """
            type: PoolableDatabaseInput
            _isPoolable: true
            _items: [{_id: {Part4: 1}, _value: test/apple, _prewarmCount: 3}]
            """),
        ("test/second", """
            type: PoolableDatabaseInput
            _items: [{_id: {Part4: 1}, _value: test/pear, _prewarmCount: 3}, {_id: {Part4: 2}, _value: test/pear}]
            """),
    ]);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Loading_a_database_loads_every_member_and_reports_one_without_a_reference_or_that_fails_to_load()
    {
        var shelf = Assets.Load<Shelf>("test/shelf");

        // The load has to run to its end before the members are read. The broken entry keeps its
        // place with a null asset, so b still comes fourth.
        _engine.Finish(shelf.Load());

        Assert.Equal(["tags", "a", null, "b"], shelf.Many.Prepend(shelf.One).Select(member => member.Asset?.Name));
        Assert.All(shelf.GetAll(), member => Assert.True(((AssetRefData<TagSettings>)member).IsLoaded));
        Assert.Null(shelf.Forgotten.Asset);
        // The broken member is broken content as well, which the engine takes in full, and quits at.
        Assert.Equal(
            [
                "Ref is null",
                "Asset ref is null",
                "ContentException: test/broken.yaml:1: type: there is no Asset type named 'NoSuchSettings'",
                "test/broken.yaml:1: type: there is no Asset type named 'NoSuchSettings'",
            ],
            _engine.Errors);
        Assert.True(Runtime.WantsToQuit);
    }

    [Fact]
    public void Tags_are_the_bits_of_their_first_place_in_the_list()
    {
        var tags = Assets.Load<TagSettings>("test/tags");

        // Shop is at place 2 and Home first at place 1, so the mask is 4 + 2 = 6; the later Home
        // is not used, and the unknown name adds nothing.
        Assert.Equal(6, tags.ToBitmask(["Shop", "Home", "Nowhere"]));
        // Place 32 gives 1, as 1 << 32 does in C#, where an int shift uses only the low five bits
        // of its count.
        Assert.Equal(1, tags.ToBitmask([32]));
        // 5 is bits 0 and 2; 64 is bit 6, past the end of the four tags, and yields none.
        Assert.Equal(["Default", "Shop"], tags.ToTags(5 + 64));
    }

    [Fact]
    public void An_identifier_resolves_through_the_first_loaded_database_that_has_it()
    {
        // The order of these two calls matters: both databases hold identifier 1, and the one made
        // first answers for it.
        var first = Assets.Load<PoolableDatabaseInput>("test/first").ToDatabase();
        Assets.Load<PoolableDatabaseInput>("test/second").ToDatabase();
        var (apple, pear) = (Assets.Load<PoolableObject>("test/apple"), Assets.Load<PoolableObject>("test/pear"));

        // Both inputs ask for clones ahead of time, but only the first is marked poolable, so only
        // the apple's pool is filled.
        Assert.Equal((3, 0), (apple.AmountInPool(), pear.AmountInPool()));
        // The zero identifier gives null without a message, while the unknown 0xAB also reports an
        // error.
        Assert.Equal([null, apple, pear, null], [Find(0), Find(1), Find(2), Find(0xAB)]);
        Assert.Equal(["[Handled error] Cant find asset for 000000000000000000000000000000AB"], _engine.Errors);

        first.Dispose();
        // With the first database gone, identifier 1 falls through to the second one's entry.
        Assert.Same(pear, Find(1));
        Assert.False(first.TryGetValue(new(0, 0, 0, 1), out _));
        Assert.Equal(
            [
                "This db DrumvaleTools.Core.Pooler.PoolableObject has no asset reference, and can not be released",
                "Database is not loaded yet",
            ],
            _engine.Errors.Skip(1));

        // Sets only the last part, as the authored identifiers do, so 0xAB shows up as the last
        // two digits in the error.
        static PoolableObject? Find(uint id) => new SerializableGuid(0, 0, 0, id).GetAsset<PoolableObject>();
    }

    public sealed class Shelf : LoadableDatabase<Shelf>
    {
        [Serialized] public AssetRefData<TagSettings> One { get; private set; } = new();

        [Serialized] public List<AssetRefData<TagSettings>> Many { get; private set; } = [];

        /// <summary>
        /// Not serialized, so authored content cannot fill it and it stays without a reference.
        /// </summary>
        public AssetRefData<TagSettings> Forgotten { get; } = new();
    }
}
