/*
 * Checks how RemoteConfigMaster fills static fields marked with a key from texts stored in
 * Preferences, and whom it calls after a fetch. The marked members are static and outlive a test,
 * so each test sets those it reads before it relies on them.
 */
using DrumvaleTools.RemoteConfigs;

namespace Newel.Tests;

public class RemoteConfigTests
{
    [RemoteConfig("TestLives")] private static int _lives;
    [RemoteConfig("TestPrice")] private static float _price;
    [RemoteConfig("TestSale")] private static bool _sale;
    private static string _heard = "";

    [Fact]
    public void Stored_texts_are_applied_at_start_unless_they_do_not_parse()
    {
        using var engine = new TestEngine();
        (_lives, _price, _sale) = (3, 0, false);
        // No whole number, so _lives keeps its 3. The other two texts parse in spite of the
        // thousands comma, the spaces and the capitals.
        Preferences.SetText("TestLives", "many");
        Preferences.SetText("TestPrice", "1,000.5");
        Preferences.SetText("TestSale", " TRUE ");

        new SceneObject("Master").Add<RemoteConfigMaster>();
        engine.Step();

        Assert.Equal((3, 1000.5f, true), (_lives, _price, _sale));
        Assert.Equal("many", Preferences.GetText("TestLives", ""));
    }

    [Fact]
    public void A_fetch_calls_the_marked_methods_and_then_those_who_waited_once()
    {
        using var engine = new TestEngine();
        var master = new SceneObject("Master").Add<RemoteConfigMaster>();
        engine.Step();
        _heard = "";

        master.WhenRemoteConfigFetched(() => _heard += "early ");
        master.RemoteConfigFetched();
        // Registered after a fetch, this callback runs at once, which puts "late" before the
        // second "marked". Neither callback is called again by the second fetch.
        master.WhenRemoteConfigFetched(() => _heard += "late ");
        master.RemoteConfigFetched();

        Assert.Equal("marked early late marked ", _heard);
    }

    [OnRemoteConfigsUpdated]
    private static void OnUpdated() => _heard += "marked ";
}
