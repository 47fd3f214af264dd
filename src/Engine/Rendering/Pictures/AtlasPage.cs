/*
 * Packs bitmaps into one square texture, in rows called shelves that are filled from left to right
 * and stacked from the top. TryAdd has Reserve find a place, copies the picture there with its
 * gutter and returns its region. Single pictures cannot be removed: Clear frees the whole page,
 * after which new pictures may overwrite what older regions point at.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Newel.Engine;

/// <summary>One texture of the atlas, filled shelf by shelf.</summary>
internal sealed class AtlasPage(int side)
{
    /// <summary>Each picture's edge is repeated around it, so that filtering never reaches a neighbour.</summary>
    public const int Gutter = 1;

    /// <summary>
    /// Shelf heights are rounded up to a multiple of this, so that pictures of similar height can
    /// share one: 21 becomes 24.
    /// </summary>
    private const int ShelfStep = 8;

    private readonly Texture _texture = new(side, side);
    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private int _usedHeight;

    public int Side => _texture.Width;

    public void Clear()
    {
        _shelves.Clear();
        _usedHeight = 0;
        _texture.ForgetWaiting();
    }

    /// <summary>Copies a picture in, or gives null when there is no room for it.</summary>
    public AtlasRegion? TryAdd(SKBitmap picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        if (Reserve(width + (2 * Gutter), height + (2 * Gutter)) is not var (left, top))
        {
            return null;
        }

        var source = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        var (patchWidth, patchHeight) = (width + (2 * Gutter), height + (2 * Gutter));
        var patch = new uint[patchWidth * patchHeight];
        for (int y = 0; y < patchHeight; y++)
        {
            // Clamping repeats the first and last rows in the gutter. Slicing by width relies on
            // four bytes a pixel and rows without padding.
            var from = source.Slice(Math.Clamp(y - Gutter, 0, height - 1) * width, width);
            var to = patch.AsSpan(y * patchWidth, patchWidth);
            from.CopyTo(to[Gutter..]);
            to[..Gutter].Fill(from[0]);
            to[^Gutter..].Fill(from[^1]);
        }

        _texture.Paint(new TexturePatch(left, top, patchWidth, patchHeight, patch));
        float texel = 1f / Side;
        return new(_texture, new Area((left + Gutter) * texel, (top + Gutter + height) * texel, width * texel, -height * texel));
    }

    private (int Left, int Top)? Reserve(int width, int height)
    {
        // Taken by reference, so that the new Used is written into the list and not into a copy.
        foreach (ref var shelf in CollectionsMarshal.AsSpan(_shelves))
        {
            // A much taller shelf is passed over, to save its room: a height of 20 takes shelves
            // from 20 to 38.
            bool suits = height <= shelf.Height && shelf.Height <= (height * 3 / 2) + ShelfStep;
            if (suits && shelf.Used + width <= Side)
            {
                shelf.Used += width;
                return (shelf.Used - width, shelf.Top);
            }
        }

        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (_usedHeight + shelfHeight > Side || width > Side)
        {
            return null;
        }

        _shelves.Add((_usedHeight, shelfHeight, width));
        _usedHeight += shelfHeight;
        return (0, _usedHeight - shelfHeight);
    }
}
