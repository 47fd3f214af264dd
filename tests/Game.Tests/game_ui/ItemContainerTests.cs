/*
 * Checks how a row of pooled views is created, replaced and cleared while its views appear one
 * after another. With a delay of 0.5 s, three views have their turns at 0, 0.5 and 1 s, and the
 * callback comes with the last turn. The tests stop between those moments and compare alphas and
 * callbacks. Disposal also checks for errors, so a test that logged one fails even if its
 * assertions passed.
 */
using UI;

namespace Newel.Tests.Widgets;

public sealed class ItemContainerTests : IDisposable
{
    private readonly TestEngine _engine = new([
        ("test/item", """
            rect: {}
            components: {PoolableObject: {}, ToggledDisplay: {_onDisplay: $Lit, _offDisplay: $Unlit}}
            children: {Lit: {base: ui/kit/icon}, Unlit: {base: ui/kit/icon}}
            """),
        ("test/row", """
            rect: {}
            components:
              ToggledDisplayGroup:
                _itemTemplate: test/item
                _container: $.
                _useSorting: true
                _useAnimation: true
                _itemShowDelay: 0.5
                _itemAnimation: ui/animations/fade_in
            children:
              Authored: {base: test/item}
            """),
    ]);

    private readonly List<string> _calls = [];
    private readonly ToggledDisplayGroup _row;

    public ItemContainerTests() => _row = Assets.Load<ToggledDisplayGroup>("test/row").Clone();

    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects the row's present views and alphas.
    /// </summary>
    private IEnumerable<float> Alphas => _row.Items.Select(item => item.Get<CanvasGroup>()!.Alpha);

    public void Dispose()
    {
        _engine.AssertNoErrors();
        _engine.Dispose();
    }

    [Fact]
    public void A_row_is_sorted_replaces_what_was_authored_and_calls_back_when_its_last_view_has_its_turn()
    {
        _row.Create([true, false, true], CreationOptions.Animated(), () => _calls.Add("shown"));
        _engine.Advance(0.4f);
        // Sorting puts false before true. The search covers the children, so the authored item
        // would appear as a fourth entry if it had stayed.
        Assert.Equal([false, true, true], _row.FindAllInChildren<ToggledDisplay>().Select(item => item.Data));
        Assert.Equal([1, 0, 0], Alphas);
        Assert.Empty(_calls);

        _engine.Advance(0.7f);
        Assert.Equal(["shown"], _calls);
    }

    [Fact]
    public void A_row_that_is_replaced_halfway_neither_calls_back_nor_shows_the_views_of_its_successor()
    {
        _row.Create([true, true, true], CreationOptions.Animated(), () => _calls.Add("stale"));
        // At 0.9 s two views are shown and the third is due at 1 s, which falls inside the next
        // wait.
        _engine.Advance(0.9f);
        var views = _row.Items.ToHashSet();

        _row.Create([false, false, false], CreationOptions.Animated(), () => _calls.Add("shown"));
        _engine.Advance(0.4f);
        // Now 1.3 s after the first call, the old third turn has passed without showing a view of
        // the new row, whose second turn is still to come.
        Assert.Equal([1, 0, 0], Alphas);

        _engine.Advance(1);
        Assert.Equal(["shown"], _calls);
        // The second row consists of the same instances, so views go back to the pool and are
        // reused. A leftover step of the first row could therefore touch live views.
        Assert.True(views.SetEquals(_row.Items));
    }

    [Fact]
    public void A_row_cleared_halfway_never_calls_back_and_shows_nothing_more()
    {
        _row.Create([true, true, true], CreationOptions.Animated(), () => _calls.Add("stale"));
        _engine.Advance(0.4f);
        // The views are copied first because clearing empties Items, and they must still be
        // examined afterwards.
        var views = _row.Items.ToList();

        _row.Clear();
        _engine.Advance(2);

        Assert.Empty(_calls);
        Assert.Empty(_row.Items);
        Assert.All(views, view => Assert.False(view.Owner.IsActive && view.Get<CanvasGroup>()!.Alpha > 0));
    }

    [Fact]
    public void No_records_leave_the_row_alone_and_an_empty_list_clears_it_at_once()
    {
        _row.Create([true]);

        // Null means there is nothing to apply: the row stays and the callback is dropped. An
        // empty list is a real request, so it clears the row and calls back before any frame
        // passes.
        _row.Create(null, callback: () => _calls.Add("never"));
        Assert.Single(_row.Items);

        _row.Create([], CreationOptions.Animated(), () => _calls.Add("empty"));
        Assert.Empty(_row.Items);
        Assert.Equal(["empty"], _calls);
    }
}
