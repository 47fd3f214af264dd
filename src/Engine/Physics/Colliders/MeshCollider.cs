/*
 * Answers overlap, ray and nearest-surface queries against the facets of a mesh. Place stores the
 * object's position and turn and gets a facet tree with the scale already worked in. Queries
 * therefore only move and turn their input into the tree's space, where lengths are the same as in
 * the world, and turn the results back. Without a mesh, or before the first Place, there is no
 * tree and nothing is hit.
 */
using Jitter2.Collision;

namespace Newel.Engine;

/// <summary>The outer surface of a mesh, for scenery.</summary>
public sealed class MeshCollider : Collider
{
    private const float Floorlike = 0.5f;
    /// <summary>
    /// A cosine: normals less than about 45 degrees apart count as one direction.
    /// </summary>
    private const float SameDirection = 0.7f;

    /// <summary>
    /// Scratch list of candidate facets, shared by Overlaps and FindSurface, so two such queries on
    /// one collider must not run at once.
    /// </summary>
    private readonly List<int> _near = [];
    private FacetTree? _tree;
    private Vector3 _position;
    private Quaternion _toWorld;
    private Quaternion _toLocal;

    [Serialized]
    public Mesh? Mesh { get; set => Reshape(ref field, value); }

    internal override bool Overlaps(in Solid solid)
    {
        if (_tree is null)
        {
            return false;
        }

        var local = solid with { Center = ToLocal(solid.Center), Rotation = _toLocal * solid.Rotation };
        _tree.Find(local.Box, _near);
        foreach (var index in _near)
        {
            if (NarrowPhase.Overlap(_tree[index], local, local.Rotation, local.Center))
            {
                return true;
            }
        }

        return false;
    }

    internal override bool CastRay(Vector3 origin, Vector3 direction, ref float length, out Vector3 normal)
    {
        normal = default;
        var isHit = _tree is not null && _tree.CastRay(ToLocal(origin), _toLocal.Rotate(direction), ref length, out normal);
        normal = _toWorld.Rotate(normal);
        return isHit;
    }

    internal override int FindSurface(Vector3 point, float range, Span<SurfacePoint> found)
    {
        if (_tree is null)
        {
            return 0;
        }

        point = ToLocal(point);
        _tree.Find(Extent.Around(point, new Vector3(range)), _near);
        // Placeholders at exactly the range mean "nothing found". Their zero normal gives a dot
        // product of 0, so the first real surface counts as facing another way.
        var nearest = new SurfacePoint(default, default, range);
        var second = nearest;
        foreach (var index in _near)
        {
            if (!TryMeasure(_tree[index], point, range, out var surface))
            {
                continue;
            }

            // The second place is of use only if it faces another way, as a riser does beside a tread.
            var facesAnotherWay = Vector3.Dot(surface.Normal, nearest.Normal) < SameDirection;
            if (surface.Distance < nearest.Distance)
            {
                // With a riser at 0.3 found first and then a tread at 0.1, the tread becomes
                // nearest and the riser moves to second. Had both faced the same way, the old
                // nearest would be dropped.
                second = facesAnotherWay ? nearest : second;
                nearest = surface;
            }
            else if (facesAnotherWay && surface.Distance < second.Distance)
            {
                second = surface;
            }
        }

        // Both places are written whatever the count returned, so the span needs room for two.
        found[0] = ToWorld(nearest);
        found[1] = ToWorld(second);
        return nearest.Distance >= range ? 0 : second.Distance >= range ? 1 : 2;
    }

    private protected override Extent Place(in Matrix4x4 localToWorld)
    {
        _position = localToWorld.Translation;
        _toWorld = Transform.Rotation;
        _toLocal = Quaternion.Conjugate(_toWorld);
        _tree = Mesh is null ? null : FacetTree.Of(Mesh, ScaleOf(localToWorld));
        var box = _tree?.Box ?? default;
        return Extent.Around(_position + _toWorld.Rotate(box.Center), box.Size / 2, _toWorld);
    }

    private static bool TryMeasure(in Facet facet, Vector3 point, float range, out SurfacePoint surface)
    {
        // Signed: negative behind the face, so a floor that the point has sunk into ranks before
        // surfaces in front of it.
        var height = Vector3.Dot(point - facet.A, facet.Normal);
        surface = new SurfacePoint(point - facet.Normal * height, facet.Normal, height);
        if (MathF.Abs(height) > range)
        {
            return false;
        }

        // Of the faces that a point is behind, only a floor pushes it out: any other may be hidden inside the scenery.
        if (height <= 0)
        {
            return facet.Normal.Y > Floorlike && facet.Covers(point);
        }

        if (!facet.Covers(point))
        {
            // Beside the face, the nearest edge point counts instead, and the normal leads from
            // there to the point. A point right on the edge gives no direction and is refused
            // below.
            var edge = facet.NearestOnEdges(point);
            surface = new SurfacePoint(edge, (point - edge).Normalized(), Vector3.Distance(point, edge));
        }

        return surface.Distance < range && surface.Normal != Vector3.Zero;
    }

    private Vector3 ToLocal(Vector3 point) => _toLocal.Rotate(point - _position);

    private SurfacePoint ToWorld(SurfacePoint local) =>
        new(_position + _toWorld.Rotate(local.Point), _toWorld.Rotate(local.Normal), local.Distance);
}
