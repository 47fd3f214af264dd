/*
 * Checks that a device's memory decides its performance tier, and that the tier reaches the frame
 * rate, the scene and the analytics log. Each test builds an engine with a set amount of memory
 * and scene objects written as YAML text, then calls DetectAndApply. One test has its switcher in
 * the scene before that call and the other clones it afterwards, so both orders are covered.
 */
using System.IO;
using DrumvaleTools.PerformanceAdapter;

namespace Newel.Tests;

public class DevicePerformanceTests
{
    private const string Scenery = """
        objects:
          Scenery:
            components:
              PerformanceObjectSwitcher:
                _objectPerTier: [{Category: Low, Object: $Plain}, {Category: High, Object: $Rich}]
            children: {Plain: {}, Rich: {}}
        """;

    /// <summary>
    /// 500 and 501 lie on either side of the edge between VeryLow and Low. Scenery has no entry for
    /// VeryLow or Medium, and both are expected to show Rich.
    /// </summary>
    [Theory]
    [InlineData(500, "VeryLow", 30, "Rich")]
    [InlineData(501, "Low", 30, "Plain")]
    [InlineData(4096, "Medium", 60, "Rich")]
    [InlineData(20000, "High", 60, "Rich")]
    public void Memory_decides_the_tier_that_is_applied_and_reported(int memory, string tier, int frameRate, string shown)
    {
        using var engine = new TestEngine(
            [("test/scenery", Scenery)],
            "test/scenery",
            configure: machine => machine with { Device = new DeviceFacts { MemoryMegabytes = memory } });
        engine.Step();

        DevicePerformance.DetectAndApply();

        var scenery = Stage.Find<PerformanceObjectSwitcher>()!.Transform.Children;
        Assert.Equal(frameRate, Display.TargetFrameRate);
        Assert.Equal(shown, Assert.Single(scenery, child => child.Owner.IsActive).Name);
        Assert.Equal(
            $$$"""{"event":"Tier_Performance","data":{"i9Memory":{{{memory}}},"Category":"{{{tier}}}"}}""",
            Assert.Single(File.ReadAllLines(Path.Combine(engine.DataFolder, "analytics.jsonl"))));
    }

    [Fact]
    public void A_switcher_that_starts_after_the_detection_takes_its_tiers_material()
    {
        const string rock = """
            components:
              MeshRenderer: {Materials: [{name: Stone}, {name: Moss}]}
              PerformanceMaterialSwitcher:
                materialIndex: 1
                _materialsPerTier: [{Category: Low, Material: {name: Paint}}, {Category: High, Material: {name: Fur}}]
            """;
        using var engine = new TestEngine(
            [("test/rock", rock)], configure: machine => machine with { Device = new DeviceFacts { MemoryMegabytes = 600 } });
        // Runs while no switcher exists yet, so the clone made below has to pick up a tier that
        // was chosen before it started.
        DevicePerformance.DetectAndApply();

        var renderer = Assets.Load<MeshRenderer>("test/rock").Clone();
        engine.Step();

        // Only index 1 changes: Moss gives way to Paint, the Low entry, and Stone stays.
        Assert.Equal(["Stone", "Paint"], renderer.Materials.Select(material => material.Name));
    }
}
