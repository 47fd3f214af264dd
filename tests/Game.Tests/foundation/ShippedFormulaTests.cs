/*
 * Finds the formulas in the loaded content by walking its object graph, then evaluates each under
 * several cultures and expects identical values. CheckAll has to come before the walk, which
 * starts from the assets loaded by then.
 */
using System.Collections;
using System.Globalization;
using DrumvaleTools.Core.ValueGeneration;

namespace Newel.Tests.Foundation;

public sealed class ShippedFormulaTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    [Fact]
    public void Every_shipped_formula_gives_the_same_values_in_every_culture()
    {
        using var engine = new TestEngine();
        Assets.CheckAll();
        var everything = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var asset in Assets.AllLoaded.ToList())
            Gather(asset, everything);
        var formulas = everything.OfType<FormulaField>().ToList();

        // Assert.All passes on an empty list, so this guards against a walk that finds nothing.
        Assert.NotEmpty(formulas);
        Assert.All(formulas, formula =>
        {
            Assert.Equal(ValuesIn("en-US", formula), ValuesIn("de-DE", formula));
            Assert.Equal(ValuesIn("en-US", formula), ValuesIn("tr-TR", formula));
        });
        engine.AssertNoErrors();
    }

    private static float[] ValuesIn(string culture, FormulaField formula)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        // The collection expression runs the query at once, while the chosen culture is still set.
        return [.. new float[] { 0, 1, 7, 50 }.Select(formula.GetValue)];
    }

    private static void Gather(object? value, HashSet<object> found)
    {
        // Adding to the set comes last and doubles as the visited check. The set compares by
        // reference, so cycles end, yet equal but separate objects are both searched.
        if (value is null or string or Enum || value.GetType().IsPrimitive || !found.Add(value))
            return;
        var parts = value switch
        {
            Template template => template.Root.FindAllInChildren<Component>(includeInactive: true),
            IDictionary map => map.Values,
            IEnumerable list => list,
            _ => SerializedMembers.Of(value.GetType()).Select(member => member.Get(value)),
        };
        foreach (var part in parts)
            Gather(part, found);
    }
}
