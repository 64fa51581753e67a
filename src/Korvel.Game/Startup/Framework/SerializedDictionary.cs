using System.Collections;
using Korvel.Engine.Platform;

namespace Korvel;

/// <summary>
/// A key-to-value table kept as two parallel lists that content can fill. Lookups go through a map of each key's first
/// position, built from the key list when it was replaced or changed from outside, so a catalogue of thousands of
/// entries (the audio clips) fills in linear time.
/// </summary>
public class SerializedDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>> where TKey : IEquatable<TKey>
{
    private List<TKey> _keysList = new();
    private List<TValue> _valuesList = new();

    // The key list's length when the map was last in step with it: content that fills the list itself changes it.
    private readonly Dictionary<TKey, int> positions = new();
    private int positionsCount = -1;

    public List<TKey> keysList
    {
        get => _keysList;
        set
        {
            _keysList = value;
            positionsCount = -1;
        }
    }

    public List<TValue> valuesList { get => _valuesList; set => _valuesList = value; }

    /// <summary>Appends the pair, or replaces the value of a present key in its place.</summary>
    public void Add(TKey key, TValue data)
    {
        if (ContainsKey(key))
        {
            SetValue(key, data);
            return;
        }
        _keysList.Add(key);
        _valuesList.Add(data);
        if (positionsCount == _keysList.Count - 1 && key is not null)
        {
            positions[key] = _keysList.Count - 1;
            positionsCount = _keysList.Count;
        }
    }

    /// <summary>Removes the key and its value; an absent key leaves the table unchanged.</summary>
    public void Remove(TKey key)
    {
        int index = IndexOf(key);
        if (index < 0) return;
        _keysList.RemoveAt(index);
        if (index < _valuesList.Count) _valuesList.RemoveAt(index);
        positionsCount = -1;
    }

    public bool ContainsKey(TKey key) => IndexOf(key) >= 0;

    public bool ContainsValue(TValue data)
    {
        foreach (var value in _valuesList)
            if (EqualityComparer<TValue>.Default.Equals(value, data)) return true;
        return false;
    }

    public void Clear()
    {
        _keysList.Clear();
        _valuesList.Clear();
        positionsCount = -1;
    }

    /// <summary>Stores the value at the key's position; an absent key leaves the table unchanged so the lists stay paired.</summary>
    public void SetValue(TKey key, TValue data)
    {
        int index = IndexOf(key);
        if (index >= 0) _valuesList[index] = data;
    }

    /// <summary>The stored key equal to <paramref name="key"/>, or the empty value when none is.</summary>
    public TKey? GetKey(TKey key)
    {
        int index = IndexOf(key);
        return index >= 0 ? _keysList[index] : default;
    }

    /// <summary>The key's value; for an absent key, the first entry's value (callers test <see cref="ContainsKey"/> first).</summary>
    public TValue GetValue(TKey key)
    {
        int index = IndexOf(key);
        return _valuesList[index >= 0 ? index : 0];
    }

    public Dictionary<TKey, TValue> ConvertToDictionary()
    {
        var map = new Dictionary<TKey, TValue>();
        try
        {
            for (int i = 0; i < _keysList.Count; i++) map.Add(_keysList[i], _valuesList[i]);
        }
        catch (Exception e) when (e is ArgumentException or ArgumentOutOfRangeException)
        {
            Debug.LogError("KeysList.Count is not equal to ValuesList.Count. It shouldn't happen!");
        }
        return map;
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        for (int i = 0; i < _keysList.Count; i++) yield return new KeyValuePair<TKey, TValue>(_keysList[i], _valuesList[i]);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(TKey key)
    {
        if (key is null)
        {
            for (int i = 0; i < _keysList.Count; i++)
                if (_keysList[i] is null) return i;
            return -1;
        }
        if (positionsCount != _keysList.Count)
        {
            positions.Clear();
            for (int i = 0; i < _keysList.Count; i++)
                if (_keysList[i] is { } k) positions.TryAdd(k, i);
            positionsCount = _keysList.Count;
        }
        return positions.TryGetValue(key, out int index) ? index : -1;
    }
}
