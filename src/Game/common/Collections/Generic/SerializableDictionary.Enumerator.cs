/*
 * Enumerates a SerializableDictionary by scanning its slot arrays directly, copying nothing but
 * the current pair. The constructor records the dictionary's version, and MoveNext and Reset
 * compare it first, so an add, an overwrite, a removal or a non-empty clear during a foreach makes
 * the next step throw. Because it is a struct, a copy advances independently.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Common.Collections.Generic;

public partial class SerializableDictionary<TKey, TValue>
{
    /// <summary>Walks the live slots in order; it fails once the dictionary changed after it was made.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        private readonly SerializableDictionary<TKey, TValue> _Dictionary;
        private readonly int _Version;
        private int _Index;
        private KeyValuePair<TKey, TValue> _Current;

        internal Enumerator(SerializableDictionary<TKey, TValue> dictionary)
        {
            _Dictionary = dictionary;
            _Version = dictionary._Version;
            _Index = 0;
            _Current = default;
        }

        public readonly KeyValuePair<TKey, TValue> Current => _Current;

        readonly object IEnumerator.Current => _Current;

        public bool MoveNext()
        {
            CheckVersion();
            var d = _Dictionary;
            while (_Index < d._Count)
            {
                var i = _Index;
                // A negative hash code marks a freed slot: with slots 0 and 2 live and 1 removed,
                // the walk yields 0, then 2.
                if (d._HashCodes[i] >= 0)
                {
                    _Current = new KeyValuePair<TKey, TValue>(d._Keys[i], d._Values[i]);
                    _Index = i + 1;
                    return true;
                }
                _Index++;
            }
            // One past _Count keeps the loop condition false, so further calls return false until
            // Reset.
            _Index = d._Count + 1;
            _Current = default;
            return false;
        }

        public void Reset()
        {
            CheckVersion();
            _Index = 0;
            _Current = default;
        }

        public readonly void Dispose() { }

        private readonly void CheckVersion()
        {
            if (_Version != _Dictionary._Version)
                throw new InvalidOperationException(string.Format("Enumerator version {0} != Dictionary version {1}", _Version, _Dictionary._Version));
        }
    }
}
