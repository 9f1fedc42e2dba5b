/*
 * Wraps a list as an object with one member, target, and hands back that same list without
 * copying.
 */
using System.Text.Json.Serialization;

public partial class wSaveData
{
    /// <summary>The persistent form of a list.</summary>
    public class Serialization<T>
    {
        [JsonInclude]
        public List<T> target;

        public Serialization() => target = new List<T>();

        public Serialization(List<T> target) => this.target = target;

        public List<T> ToList() => target;
    }
}
