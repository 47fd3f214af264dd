using DrumvaleTools.Core.Pooler;

namespace Gameplay;

/// <summary>One turn of the stair as a single mesh that can be streamed, pooled and stood on.</summary>
public sealed class StairChunk : Component
{
    public MeshRenderer? MeshRenderer;
    public Chunk? Chunk;

    public void Setup(MeshRenderer meshRenderer, float slope)
    {
        MeshRenderer = meshRenderer;

        Chunk = Owner.Add<Chunk>();
        Chunk.PivotAnchor = new Vector2(0.5f, 0);
        Chunk.Size = new Vector2(0, slope);

        Owner.Add<PoolableObject>();
        Owner.Layer = LayerManager.EnvironmentLayer.Layer;
        BakeCollisionMesh();
    }

    public void BakeCollisionMesh() => (Get<MeshCollider>() ?? Owner.Add<MeshCollider>()).Mesh = Get<MeshRenderer>()?.Mesh;
}
