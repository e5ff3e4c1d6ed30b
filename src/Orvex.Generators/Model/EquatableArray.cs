/*
 * Wraps an immutable array so that two instances are equal when their elements match in order and
 * number. Equality, hashing, indexing and enumeration all read Items, not the field, so they agree
 * on the uninitialised case.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Collections.Immutable;

namespace Orvex.Generators.Model
{
    /// <summary>An immutable array compared by its elements, so the generator's models cache between builds.</summary>
    internal readonly struct EquatableArray<T> : IEquatable<EquatableArray<T>>, IEnumerable<T>
        where T : IEquatable<T>
    {
        readonly ImmutableArray<T> _items;

        public EquatableArray(ImmutableArray<T> items) => _items = items;

        /// <summary>
        /// default(EquatableArray&lt;T&gt;) skips the constructor and leaves the field default,
        /// where reading Length would throw. Reading it as empty makes it equal to an empty array,
        /// with the same hash, 17.
        /// </summary>
        public ImmutableArray<T> Items => _items.IsDefault ? ImmutableArray<T>.Empty : _items;

        public int Length => Items.Length;

        public T this[int index] => Items[index];

        public bool Equals(EquatableArray<T> other)
        {
            var a = Items;
            var b = other.Items;
            if (a.Length != b.Length)
            {
                return false;
            }

            for (var i = 0; i < a.Length; i++)
            {
                if (!a[i].Equals(b[i]))
                {
                    return false;
                }
            }

            return true;
        }

        public override bool Equals(object? obj) => obj is EquatableArray<T> other && Equals(other);

        public override int GetHashCode()
        {
            var hash = 17;
            foreach (var item in Items)
            {
                // Order counts: hashes 1 and 2 give (17 * 31 + 1) * 31 + 2 = 16370. Overflow
                // wraps.
                hash = unchecked(hash * 31 + item.GetHashCode());
            }

            return hash;
        }

        public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)Items).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
