/*
 * Checks the curtain that closes over the screen and opens again, mainly how its automatic
 * opening, explicit requests and callbacks interact. Each test hangs a fresh Transitioner in a
 * TestMenus game and advances time. Callbacks and events write to one shared list, so their order
 * can be compared.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Transitions;

namespace Newel.Tests.MenuFramework;

public sealed class CurtainTests : IDisposable
{
    private readonly TestMenus _game = new(("iris", "{base: ui/curtain, components: {Transitioner: {_mode: SpriteMask}}}"));
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Left_alone_it_starts_closed_and_opens_by_itself()
    {
        var curtain = Hang("ui/curtain");
        _game.Advance(0.4f);
        // Something is hit at the centre of the screen, so the closed curtain catches the pointer;
        // once open, it lets it through.
        Assert.NotNull(Raycaster.FindAt(Display.Size / 2));

        _game.Advance(1);
        Assert.Null(Raycaster.FindAt(Display.Size / 2));
        Assert.Equal(0, curtain.CanvasGroup.Alpha);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.4f, true)]
    [InlineData(0.4f, false)]
    public void The_automatic_opening_never_swallows_a_request(float askedAfter, bool closes)
    {
        var curtain = Hang("ui/curtain");
        _game.Advance(askedAfter);

        Action<Action> request = closes ? curtain.Close : curtain.Open;
        request(() => _calls.Add("done"));
        _game.Advance(2);

        Assert.Equal(["done"], _calls);
        Assert.Equal(closes, curtain.CanvasGroup.BlocksPointer);
    }

    [Theory]
    [InlineData("ui/curtain")]
    [InlineData("iris")]
    public void Each_callback_may_start_the_next_move_and_only_the_latest_request_is_answered(string template)
    {
        var curtain = Hang(template);
        Menu.ShowImmediately(_game.Probe);
        curtain.OnClosed += () => _calls.Add("closed");
        curtain.OnOpened += () => _calls.Add("opened");

        // The second Open replaces this one before it finishes, so "replaced" must not appear. A
        // request's callback runs before the matching event, which is why "done" precedes the last
        // "opened".
        curtain.Open(() => _calls.Add("replaced"));
        curtain.Open(() => curtain.Close(() => curtain.Close(() => curtain.Open(() => _calls.Add("done")))));
        _game.Advance(3);

        Assert.Equal(["opened", "closed", "closed", "done", "opened"], _calls);
        Assert.False(_game.Probe.IsDisplayed);
    }

    private static Transitioner Hang(string template) => Assets.Load<Transitioner>(template).Clone(null);
}
