namespace DrumvaleTools.MeshCombiner;

/// <summary>Replaces many renderers by one, which costs one draw.</summary>
public static class MeshCombiner
{
    /// <summary>Switches the renderers off and gives the new one, which wears the materials of the first.</summary>
    public static MeshRenderer CombineMeshes(
        Transform? parent, IReadOnlyList<MeshRenderer> renderers, ShadowCastingMode shadowCastingMode, bool receiveShadows)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is { } mesh)
                parts.Add((mesh, renderer.Transform.LocalToWorld));
            renderer.Enabled = false;
        }

        var materials = renderers[0].Materials;
        var name = $"[{string.Join(" + ", materials.Select(material => material.Name))}] Combined Mesh";
        var combined = new SceneObject(name).Add<MeshRenderer>();
        combined.Transform.SetParent(parent, keepWorldPose: true);
        combined.Mesh = Mesh.Combine(name, parts);
        combined.ShadowCasting = shadowCastingMode;
        combined.ReceiveShadows = receiveShadows;
        combined.Materials = [.. materials];
        return combined;
    }
}
