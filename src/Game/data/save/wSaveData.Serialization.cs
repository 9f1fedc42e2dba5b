using System.Text.Json.Serialization;

public partial class wSaveData
{
    /// <summary>The persistent form of a dictionary: its keys and its values as two lists in one order.</summary>
    public class Serialization<TKey, TValue> where TKey : notnull
    {
        public List<TKey> keys = new();
        public List<TValue> values = new();

        [JsonIgnore]
        public Dictionary<TKey, TValue> target;

        public Serialization() => target = new Dictionary<TKey, TValue>();

        public Serialization(Dictionary<TKey, TValue> target) => this.target = target;

        public Dictionary<TKey, TValue> ToDictionary() => target;

        public void OnBeforeSerialize()
        {
            keys = new List<TKey>(target.Keys);
            values = new List<TValue>(target.Values);
        }

        /// <summary>Rebuilds the dictionary from the pairs that have both a key and a value; a repeated key keeps its last value.</summary>
        public void OnAfterDeserialize()
        {
            int count = Math.Min(keys?.Count ?? 0, values?.Count ?? 0);
            target = new Dictionary<TKey, TValue>(count);
            for (int i = 0; i < count; i++)
            {
                var key = keys![i];
                if (key is null) continue;
                target[key] = values![i];
            }
        }
    }
}
