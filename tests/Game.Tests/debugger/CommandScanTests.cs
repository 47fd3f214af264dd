/*
 * Checks which members a debugger scan offers as commands, using two subscribed components, of
 * which only Panel has marked members. The subscriptions are static state of MobileDebugger, so a
 * scan reflects earlier Subscribe and UnSubscribe calls.
 */
using DrumvaleTools.MobileDebugger;

namespace Newel.Tests.Debugger;

public class CommandScanTests
{
    [Fact]
    public void A_scan_lists_marked_methods_and_public_fields_of_components_that_have_any()
    {
        using var engine = new TestEngine();
        var (panel, mute) = (new SceneObject().Add<Panel>(), new SceneObject().Add<GizmoDrawer>());
        MobileDebugger.Subscribe(panel);
        MobileDebugger.Subscribe(mute);
        // Subscribing twice must not list the panel twice, or Assert.Single below fails.
        MobileDebugger.Subscribe(panel);

        MobileDebugger.Scan(MobileDebugger.Components);

        var minion = Assert.Single(MobileDebugger.Minions);
        // Zap is listed although private, and Inherited although only its abstract declaration is
        // marked. The internal field Hidden is left out.
        Assert.Equal(["Zap", "Inherited"], minion.methods.Select(method => method.info.Name));
        Assert.Equal([0, 25], Assert.Single(minion.fields).attribute.rangeFloat);

        MobileDebugger.UnSubscribe(panel);
        MobileDebugger.Scan(MobileDebugger.Components);
        Assert.Empty(MobileDebugger.Minions);
    }

    private abstract class BasePanel : Component
    {
        [MobileDebugger.Command]
        public abstract void Inherited();
    }

    private sealed class Panel : BasePanel
    {
        [MobileDebugger.Command(0, 25)] public float Speed;
        [MobileDebugger.Command] internal float Hidden;

        [MobileDebugger.Command]
        private void Zap() => Hidden = 0;

        public override void Inherited() => Zap();
    }
}
