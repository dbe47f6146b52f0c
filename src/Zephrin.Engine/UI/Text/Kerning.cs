/*
 * Looks up how much closer or further apart two glyphs of one typeface stand. The constructor
 * fetches the table and notes where its pair subtables begin; Between searches these in order and
 * remembers the answer. Positions are byte offsets into the table, whose words are big-endian and
 * whose inner offsets count from the structure that holds them.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Zephrin.Engine;

/// <summary>Reads pair adjustments from a font's OpenType GPOS table, which Skia leaves to a shaper.</summary>
sealed class Kerning
{
    const uint PositioningTable = 0x47504F53; // "GPOS"
    const int PairLookup = 2, ExtensionLookup = 9, HasAdvance = 4;

    readonly byte[] table;
    readonly float unitsPerEm;
    readonly List<int> subtables = [];
    readonly Dictionary<int, float> known = [];

    public Kerning(SKTypeface typeface)
    {
        unitsPerEm = typeface.UnitsPerEm;
        table = typeface.TryGetTableData(PositioningTable, out var data) ? data : [];
        if (table.Length > 0)
            FindPairSubtables();
    }

    /// <summary>In ems.</summary>
    public float Between(ushort left, ushort right)
    {
        var pair = left << 16 | right;
        if (known.TryGetValue(pair, out var amount))
            return amount;
        // The first subtable with a record decides, even one without an advance, which leaves the
        // amount at 0.
        foreach (var subtable in subtables)
        {
            if (FindRecord(subtable, left, right) is not { } record)
                continue;
            var format = Word(subtable + 4);
            // A record has one word for each set format bit, lowest first, so format 5 puts the
            // advance after one word. It is signed, since tightening is negative.
            if ((format & HasAdvance) != 0)
                amount = (short)Word(record + RecordBytes(format & (HasAdvance - 1))) / unitsPerEm;
            break;
        }
        return known[pair] = amount;
    }

    void FindPairSubtables()
    {
        var lookups = Word(8);
        for (var i = 0; i < Word(lookups); i++)
        {
            var lookup = lookups + Word(lookups + 2 + 2 * i);
            for (var j = 0; j < Word(lookup + 4); j++)
            {
                var subtable = lookup + Word(lookup + 6 + 2 * j);
                // An extension is unwrapped here, by its 32-bit offset from itself, so that later
                // steps meet only pair subtables.
                if (Word(lookup) == PairLookup)
                    subtables.Add(subtable);
                else if (Word(lookup) == ExtensionLookup && Word(subtable + 2) == PairLookup)
                    subtables.Add(subtable + (Word(subtable + 4) << 16 | Word(subtable + 6)));
            }
        }
    }

    int? FindRecord(int subtable, int left, int right)
    {
        if (CoverageIndex(subtable + Word(subtable + 2), left) is not { } covered)
            return null;
        var size = RecordBytes(Word(subtable + 4)) + RecordBytes(Word(subtable + 6));
        var byClass = Word(subtable) == 2;
        // A class table has a record for each pair of classes, so a covered left glyph ends the
        // search here. With 5 columns, row 2 and column 3 give record 13.
        if (byClass)
        {
            var row = ClassOf(subtable + Word(subtable + 8), left);
            var column = ClassOf(subtable + Word(subtable + 10), right);
            return subtable + 16 + (row * Word(subtable + 14) + column) * size;
        }

        var pairs = subtable + Word(subtable + 10 + 2 * covered);
        for (int i = 0, at = pairs + 2; i < Word(pairs); i++, at += 2 + size)
        {
            if (Word(at) == right)
                return at + 2;
        }
        return null;
    }

    int? CoverageIndex(int coverage, int glyph)
    {
        // A range from 40 to 50 that starts at index 7 gives glyph 43 index 10.
        if (Word(coverage) == 2)
            return FindRange(coverage, glyph) is { } range ? Word(range + 4) + glyph - Word(range) : null;
        for (var i = 0; i < Word(coverage + 2); i++)
        {
            if (Word(coverage + 4 + 2 * i) == glyph)
                return i;
        }
        return null;
    }

    int ClassOf(int classes, int glyph)
    {
        // Glyphs that are not listed belong to class 0.
        if (Word(classes) == 2)
            return FindRange(classes, glyph) is { } range ? Word(range + 4) : 0;
        var index = glyph - Word(classes + 2);
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + 2 * index) : 0;
    }

    int? FindRange(int list, int glyph)
    {
        for (int i = 0, at = list + 4; i < Word(list + 2); i++, at += 6)
        {
            if (glyph >= Word(at) && glyph <= Word(at + 2))
                return at;
        }
        return null;
    }

    static int RecordBytes(int format) => 2 * BitOperations.PopCount((uint)format);

    int Word(int offset) => BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(offset));
}
