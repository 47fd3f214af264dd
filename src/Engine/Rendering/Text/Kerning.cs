/*
 * The constructor walks from the table's header through its kern feature to the pair tables it can
 * read, and keeps only their offsets. Between then answers from a cache, or has Search try those
 * tables in order until one settles the pair. Offsets are in bytes and numbers big-endian; each
 * stored offset counts from the structure that holds it, so it is added to that structure's start.
 */
using System.Buffers.Binary;

namespace Newel.Engine;

/// <summary>Reads how much closer two letters stand ("Ta", "AV") from a typeface's OpenType GPOS table.</summary>
internal sealed class Kerning
{
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    private const int AdvanceOnly = 0x0004;
    private const int KernTag = ('k' << 24) | ('e' << 16) | ('r' << 8) | 'n';

    private readonly byte[] _table;
    /// <summary>
    /// Kept in lookup order, because Search stops at the first table that answers.
    /// </summary>
    private readonly List<int> _pairTables = [];
    private readonly Dictionary<int, int> _known = [];

    public Kerning(byte[] positioningTable)
    {
        _table = positioningTable;
        int features = Word(6);
        int lookups = Word(8);
        int record = features + 2;
        // Feature records are six bytes, a four-byte tag and an offset; the first one tagged kern
        // is used.
        while (LongWord(record) != KernTag)
        {
            record += 6;
        }

        int feature = features + Word(record + 4);
        for (int i = 0; i < Word(feature + 2); i++)
        {
            AddLookup(lookups + Word(lookups + 2 + (2 * Word(feature + 4 + (2 * i)))));
        }
    }

    /// <summary>What to add to the first glyph's advance, in font units.</summary>
    public int Between(ushort first, ushort second)
    {
        // Two 16-bit glyph ids fill the 32 bits, so no two pairs share a key. Pairs without
        // kerning are cached too, as 0.
        int pair = (first << 16) | second;
        if (!_known.TryGetValue(pair, out int amount))
        {
            _known[pair] = amount = Search(first, second);
        }

        return amount;
    }

    private void AddLookup(int lookup)
    {
        for (int i = 0; i < Word(lookup + 4); i++)
        {
            var (type, table) = (Word(lookup), lookup + Word(lookup + 6 + (2 * i)));
            // An extension only points to the real table, with a 32-bit offset counted from
            // itself.
            if (type == ExtensionLookup)
            {
                (type, table) = (Word(table + 2), table + LongWord(table + 4));
            }

            // Search relies on this filter: one two-byte value per pair makes pair records four
            // bytes and class cells two.
            if (type == PairLookup && Word(table + 4) == AdvanceOnly && Word(table + 6) == 0)
            {
                _pairTables.Add(table);
            }
        }
    }

    private int Search(int first, int second)
    {
        foreach (int table in _pairTables)
        {
            int covered = CoverageIndex(table + Word(table + 2), first);
            if (covered < 0)
            {
                continue;
            }

            bool isByClass = Word(table) == 2;
            if (isByClass)
            {
                int row = ClassOf(table + Word(table + 8), first);
                int column = ClassOf(table + Word(table + 10), second);
                // Rows lie end to end: with 5 columns, row 2 and column 3 is cell 13, 26 bytes
                // past the first. The cast restores the sign, so 0xFFCE is -50. A covered first
                // glyph ends the search here, even with 0.
                return (short)Word(table + 16 + (2 * ((row * Word(table + 14)) + column)));
            }

            // A pair missing from this list may still be in a later table.
            int pair = FindRecord(table + Word(table + 10 + (2 * covered)), 4, second, lastGlyphAt: 0);
            if (pair >= 0)
            {
                return (short)Word(pair + 2);
            }
        }

        return 0;
    }

    private int CoverageIndex(int coverage, int glyph)
    {
        if (Word(coverage) == 1)
        {
            int entry = FindRecord(coverage + 2, 2, glyph, lastGlyphAt: 0);
            return entry < 0 ? -1 : (entry - coverage - 4) / 2;
        }

        int range = FindRecord(coverage + 2, 6, glyph, lastGlyphAt: 2);
        // A range starting at glyph 10 with index 5 gives glyph 12 index 7.
        return range < 0 ? -1 : Word(range + 4) + glyph - Word(range);
    }

    private int ClassOf(int classes, int glyph)
    {
        if (Word(classes) == 1)
        {
            int index = glyph - Word(classes + 2);
            // Glyphs that no class lists belong to class 0.
            return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + (2 * index)) : 0;
        }

        int range = FindRecord(classes + 2, 6, glyph, lastGlyphAt: 2);
        return range < 0 ? 0 : Word(range + 4);
    }

    /// <summary>In a counted list of records that each start with a glyph or a range of glyphs, finds the glyph's.</summary>
    private int FindRecord(int list, int recordSize, int glyph, int lastGlyphAt)
    {
        for (int i = 0, record = list + 2; i < Word(list); i++, record += recordSize)
        {
            // With lastGlyphAt 0 both tests read the same word, so only an equal glyph matches.
            if (glyph >= Word(record) && glyph <= Word(record + lastGlyphAt))
            {
                return record;
            }
        }

        return -1;
    }

    private int Word(int offset) => BinaryPrimitives.ReadUInt16BigEndian(_table.AsSpan(offset));

    private int LongWord(int offset) => BinaryPrimitives.ReadInt32BigEndian(_table.AsSpan(offset));
}
