/*
 * Finds how far a pair of glyphs should be moved together or apart by reading the raw table bytes.
 * The constructor walks the lookups once and notes where each pair table starts. Between then asks
 * those tables in order: a coverage list tells whether the left glyph is handled, and the pair's
 * record is found by glyph or by class.
 */
using System.Buffers.Binary;

namespace Kalmo.Engine;

/// <summary>Reads the spacing of letter pairs from a font's glyph positioning table, which Skia does not apply.</summary>
sealed class Kerning
{
    public const uint TableTag = 0x47504F53; // "GPOS"

    const int PairLookup = 2;
    const int ExtensionLookup = 9;
    const int AdvanceField = 4;

    readonly byte[] _table;
    readonly List<int> _pairTables = [];

    public Kerning(byte[] table)
    {
        _table = table;
        var lookups = Word(8);
        for (var i = 0; i < Word(lookups); i++)
            CollectPairTables(lookups + Word(lookups + 2 + 2 * i));
    }

    /// <summary>What to add to the left glyph's advance, in font units.</summary>
    public int Between(ushort left, ushort right)
    {
        foreach (var pairs in _pairTables)
        {
            var covered = CoverageIndex(pairs + Word(pairs + 2), left);
            if (covered < 0)
                continue;
            // A list of glyphs may lack the pair, and the search then goes on to the next table.
            // The class form has a record for any pair, so it ends the search even when the value
            // is 0.
            int? record = Word(pairs) == 1 ? FindByGlyph(pairs, covered, right) : FindByClass(pairs, left, right);
            if (record is not { } found)
                continue;
            var fields = Word(pairs + 4);
            // A record holds only the fields whose bits are set, so the lower ones before the
            // advance are skipped: fields 5 puts it 2 bytes in. The cast restores the sign, as
            // 0xFFCE is -50.
            return (fields & AdvanceField) == 0 ? 0 : (short)Word(found + SizeOf(fields & (AdvanceField - 1)));
        }
        return 0;
    }

    void CollectPairTables(int lookup)
    {
        for (var i = 0; i < Word(lookup + 4); i++)
        {
            var part = lookup + Word(lookup + 6 + 2 * i);
            if (Word(lookup) == PairLookup)
                _pairTables.Add(part);
            else if (Word(lookup) == ExtensionLookup && Word(part + 2) == PairLookup)
                _pairTables.Add(part + (Word(part + 4) << 16 | Word(part + 6)));
        }
    }

    int? FindByGlyph(int pairs, int covered, ushort right)
    {
        var set = pairs + Word(pairs + 10 + 2 * covered);
        // Each entry is the right glyph's id followed by the value records of both glyphs.
        var stride = 2 + RecordSize(pairs);
        for (int i = 0, entry = set + 2; i < Word(set); i++, entry += stride)
        {
            if (Word(entry) == right)
                return entry + 2;
        }
        return null;
    }

    int FindByClass(int pairs, ushort left, ushort right)
    {
        var row = ClassOf(pairs + Word(pairs + 8), left);
        var column = ClassOf(pairs + Word(pairs + 10), right);
        // Records lie row by row after 16 bytes of header. Row 2, column 3 with 5 columns and
        // 2-byte records is at 16 + 13 * 2 = 42.
        return pairs + 16 + (row * Word(pairs + 14) + column) * RecordSize(pairs);
    }

    int CoverageIndex(int coverage, ushort glyph)
    {
        // For a range 10 to 20 whose first index is 5, glyph 12 has index 7.
        if (Word(coverage) == 2)
            return FindRange(coverage, glyph) is { } range ? Word(range + 4) + glyph - Word(range) : -1;
        for (var i = 0; i < Word(coverage + 2); i++)
        {
            if (Word(coverage + 4 + 2 * i) == glyph)
                return i;
        }
        return -1;
    }

    int ClassOf(int classes, ushort glyph)
    {
        if (Word(classes) == 2)
            return FindRange(classes, glyph) is { } range ? Word(range + 4) : 0;
        var index = glyph - Word(classes + 2);
        // Glyphs that are not listed belong to class 0, which has its own row and column.
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + 2 * index) : 0;
    }

    int? FindRange(int ranges, ushort glyph)
    {
        // Each range takes 6 bytes: first glyph, last glyph (included) and a value whose meaning
        // is up to the caller.
        for (int i = 0, range = ranges + 4; i < Word(ranges + 2); i++, range += 6)
        {
            if (glyph >= Word(range) && glyph <= Word(range + 2))
                return range;
        }
        return null;
    }

    int RecordSize(int pairs) => SizeOf(Word(pairs + 4)) + SizeOf(Word(pairs + 6));

    static int SizeOf(int fields) => 2 * BitOperations.PopCount((uint)fields);

    /// <summary>
    /// Offsets count from the start of the table, so callers add the base of the structure they
    /// read.
    /// </summary>
    int Word(int offset) => BinaryPrimitives.ReadUInt16BigEndian(_table.AsSpan(offset));
}
