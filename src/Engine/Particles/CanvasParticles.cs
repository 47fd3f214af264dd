/*
 * Asks each flock of a playing system for the four corners of each particle, then flattens, tints
 * and paints them as one quad.
 */
namespace Newel.Engine;

/// <summary>Draws the <see cref="ParticleSystem"/> on its object as part of a canvas, round the rectangle's pivot.</summary>
public sealed class CanvasParticles : Graphic
{
    public override void Draw(UiPainter painter)
    {
        if (Get<ParticleSystem>() is not { IsPlaying: true } system)
            return;

        // Reserved once outside the loops, because stack memory is freed only on return; each
        // particle overwrites it.
        Span<Vertex> corners = stackalloc Vertex[4];
        foreach (var flock in system.Flocks)
        {
            var region = Atlas.Find(flock.Emitter.Picture, pixelsPerUnit: 1);
            painter.Blend = flock.Emitter.Blend;
            for (var i = 0; i < flock.Count; i++)
            {
                flock.GetCorners(i, Matrix4x4.Identity, ParticleView.Flat, region, corners);
                // By reference, so that the new corners land back in the buffer that the quad is
                // read from.
                foreach (ref var corner in corners)
                    corner = new Vertex(corner.Position.WithZ(0), corner.Uv, corner.Color * Color);

                painter.Quad(region.Texture, corners[0], corners[1], corners[2], corners[3]);
            }
        }
    }
}
