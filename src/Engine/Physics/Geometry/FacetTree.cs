/*
 * Finds the triangles of a mesh near a box or along a ray without testing them all. Of returns the
 * mesh's tree, building it if needed: FacetsOf scales and orients the triangles, and Split sorts
 * them into nested boxes. Find and CastRay then walk the node array forwards, skipping a whole
 * branch when its box is missed. Nothing in a tree changes after it is built.
 */
using System.Runtime.CompilerServices;

namespace Newel.Engine;

/// <summary>A mesh's triangles in a tree of boxes, built once and shared by all colliders that use the mesh.</summary>
internal sealed class FacetTree
{
    private const int LeafSize = 4;
    /// <summary>
    /// Widens the node boxes, so that flat triangles get some depth, and is also how far a scale
    /// may differ before the tree is rebuilt.
    /// </summary>
    private const float Padding = 1e-3f;

    /// <summary>
    /// Holds its meshes weakly, so a tree here does not keep its mesh alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, FacetTree> Built = [];

    private readonly Vector3 _scale;
    /// <summary>
    /// Split reorders these so that each leaf owns one unbroken run. The indices from Find
    /// therefore fit this tree only.
    /// </summary>
    private readonly Facet[] _facets;

    // In depth-first order, so a search needs no stack: it steps into a node, or skips to the end of its branch.
    private readonly Node[] _nodes;

    private FacetTree(Mesh mesh, Vector3 scale)
    {
        _scale = scale;
        _facets = [.. FacetsOf(mesh, scale)];
        var nodes = new List<Node>();
        if (_facets.Length > 0)
        {
            Split(nodes, new float[_facets.Length], 0, _facets.Length);
        }

        _nodes = [.. nodes];
    }

    public Extent Box => _nodes.Length > 0 ? _nodes[0].Box : default;

    public ref readonly Facet this[int index] => ref _facets[index];

    /// <summary>
    /// Keeps one tree for each mesh, that of the scale last built; asking for another scale
    /// replaces it.
    /// </summary>
    public static FacetTree Of(Mesh mesh, Vector3 scale)
    {
        if (!Built.TryGetValue(mesh, out var tree) || Vector3.Distance(tree._scale, scale) > Padding)
        {
            Built.AddOrUpdate(mesh, tree = new FacetTree(mesh, scale));
        }

        return tree;
    }

    /// <summary>Lists the triangles that may reach into a box.</summary>
    public void Find(in Extent box, List<int> found)
    {
        found.Clear();
        for (var i = 0; i < _nodes.Length;)
        {
            ref readonly var node = ref _nodes[i];
            if (!node.Box.Overlaps(box))
            {
                i = node.BranchEnd;
                continue;
            }

            // Inner nodes have a count of 0, so only leaves add anything. Their triangles are not
            // tested singly.
            for (var facet = node.First; facet < node.First + node.Count; facet++)
            {
                found.Add(facet);
            }

            i++;
        }
    }

    public bool CastRay(Vector3 origin, Vector3 direction, ref float length, out Vector3 normal)
    {
        normal = Vector3.Zero;
        for (var i = 0; i < _nodes.Length;)
        {
            ref readonly var node = ref _nodes[i];
            if (!node.Box.IsCrossedBy(origin, direction, length))
            {
                i = node.BranchEnd;
                continue;
            }

            foreach (ref readonly var facet in _facets.AsSpan(node.First, node.Count))
            {
                // A hit shortens the length, which rules out boxes and triangles farther on, so
                // the last hit is the nearest.
                if (facet.CastRay(origin, direction, ref length))
                {
                    normal = facet.Normal;
                }
            }

            i++;
        }

        // Zero can stand for a miss because FacetsOf lets no triangle with a zero normal through.
        return normal != Vector3.Zero;
    }

    private static IEnumerable<Facet> FacetsOf(Mesh mesh, Vector3 scale)
    {
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            // Dividing its normal by the scale keeps it upright to a stretched surface. Where the
            // corners are swapped below, they again wind the way Facet.Covers expects.
            var first = mesh.Vertices[mesh.Indices[i]];
            var a = first.Position * scale;
            var b = mesh.Vertices[mesh.Indices[i + 1]].Position * scale;
            var c = mesh.Vertices[mesh.Indices[i + 2]].Position * scale;
            var normal = Vector3.Cross(b - a, c - a).Normalized();
            if (normal != Vector3.Zero)
            {
                // The lighting normal says which side is out, whichever way the corners wind.
                yield return Vector3.Dot(normal, first.Normal / scale) < 0 ? new(a, c, b, -normal) : new(a, b, c, normal);
            }
        }
    }

    /// <summary>
    /// Needs at least one triangle. The keys are scratch space shared by the whole build.
    /// </summary>
    private void Split(List<Node> nodes, float[] keys, int first, int count)
    {
        var box = _facets[first].Box;
        foreach (ref readonly var facet in _facets.AsSpan(first, count))
        {
            box = box.With(facet.Box);
        }

        // The slot is taken before the children add theirs, so a parent comes first; it is filled
        // last, when the end of its branch is known.
        var index = nodes.Count;
        nodes.Add(default);
        if (count > LeafSize)
        {
            var size = box.Size;
            var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
            for (var i = first; i < first + count; i++)
            {
                keys[i] = _facets[i].Box.Center[axis];
            }

            Array.Sort(keys, _facets, first, count);
            // Nine triangles split into 4 and 5, and the 5 into 2 and 3: five nodes, with the
            // root's branch ending at 5.
            Split(nodes, keys, first, count / 2);
            Split(nodes, keys, first + count / 2, count - count / 2);
        }

        nodes[index] = new Node(box.Grown(Padding), first, count > LeafSize ? 0 : count, nodes.Count);
    }

    private readonly record struct Node(Extent Box, int First, int Count, int BranchEnd);
}
