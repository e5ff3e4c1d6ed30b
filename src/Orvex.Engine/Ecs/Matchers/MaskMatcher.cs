/*
 * Tests a component mask against three index sets. Compile packs each set into pairs of word
 * position and bits, and Matches checks all-of, then none-of, then any-of, returning as soon as
 * the answer is known. The arrays are not modified after construction, so a group can hold one
 * instance and use it for each entity it handles.
 */
using System.Runtime.CompilerServices;

namespace Orvex.Engine.Ecs;

/// <summary>
/// A matcher's all-of, any-of and none-of index sets compiled once into the mask words they touch, so
/// matching an entity is a few and-and-compare operations on its component mask.
/// </summary>
internal sealed class MaskMatcher
{
    readonly MaskWord[] _allOf;
    readonly MaskWord[] _anyOf;
    readonly MaskWord[] _noneOf;

    MaskMatcher(MaskWord[] allOf, MaskWord[] anyOf, MaskWord[] noneOf)
    {
        _allOf = allOf;
        _anyOf = anyOf;
        _noneOf = noneOf;
    }

    public static MaskMatcher Compile(int[] allOf, int[] anyOf, int[] noneOf) => new(Words(allOf), Words(anyOf), Words(noneOf));

    /// <summary>
    /// The mask must reach the highest word tested, or indexing the span throws.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Matches(ReadOnlySpan<ulong> mask)
    {
        var allOf = _allOf;
        for (var i = 0; i < allOf.Length; i++)
        {
            var bits = allOf[i].bits;
            // Comparing with bits, not zero, demands all of them: for bits 0b101, a mask of 0b001
            // gives 0b001 and fails.
            if ((mask[allOf[i].word] & bits) != bits)
            {
                return false;
            }
        }

        var noneOf = _noneOf;
        for (var i = 0; i < noneOf.Length; i++)
        {
            if ((mask[noneOf[i].word] & noneOf[i].bits) != 0)
            {
                return false;
            }
        }

        var anyOf = _anyOf;
        // An empty any-of set sets no condition; without this check the loop below would find
        // nothing and reject the entity.
        if (anyOf.Length == 0)
        {
            return true;
        }

        for (var i = 0; i < anyOf.Length; i++)
        {
            if ((mask[anyOf[i].word] & anyOf[i].bits) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The indices as one entry per mask word they fall in, in word order.</summary>
    static MaskWord[] Words(int[] indices)
    {
        var words = new List<MaskWord>();
        for (var i = 0; i < indices.Length; i++)
        {
            var index = indices[i];
            // The upper part of the index picks the 64-bit word, the low six bits the place in it:
            // index 70 gives word 1, bit 6.
            var word = index >> 6;
            var bit = 1UL << (index & 63);
            var found = false;
            for (var w = 0; w < words.Count; w++)
            {
                if (words[w].word == word)
                {
                    // MaskWord is immutable, so the entry is replaced whole; a duplicate index ORs
                    // in the same bit and changes nothing.
                    words[w] = new MaskWord(word, words[w].bits | bit);
                    found = true;
                    break;
                }
            }

            if (!found)
            {
                words.Add(new MaskWord(word, bit));
            }
        }

        words.Sort((a, b) => a.word.CompareTo(b.word));
        return words.ToArray();
    }

    readonly struct MaskWord
    {
        public readonly int word;
        public readonly ulong bits;

        public MaskWord(int word, ulong bits)
        {
            this.word = word;
            this.bits = bits;
        }
    }
}
