namespace Newel.Engine;

/// <summary>Gravity and which layers touch which. Read from the resource "PhysicsSettings" when there is one.</summary>
public sealed class PhysicsSettings : SettingsAsset
{
    internal const int LayerCount = 32;

    public Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>Layers that touch only some others. Layers without a rule touch everything that does not refuse them.</summary>
    public LayerRule[] Rules = [];

    /// <summary>For each layer, the bits of the layers that it touches.</summary>
    internal int[] BuildMatrix()
    {
        var matrix = new int[LayerCount];
        Array.Fill(matrix, -1);
        foreach (var rule in Rules)
        {
            foreach (var refused in Enumerable.Range(0, LayerCount).Except(rule.Touches))
            {
                matrix[rule.Layer] &= ~(1 << refused);
                matrix[refused] &= ~(1 << rule.Layer);
            }
        }

        return matrix;
    }

    /// <summary>Restricts one layer to the layers listed.</summary>
    public sealed class LayerRule
    {
        [Within(0, LayerCount - 1)] public int Layer;
        [Within(0, LayerCount - 1)] public int[] Touches = [];
    }
}
