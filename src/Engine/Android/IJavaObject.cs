namespace Tavern.Engine;

/// <summary>An object living in the Android runtime.</summary>
public interface IJavaObject
{
    string ClassName { get; }
    T Call<T>(string method, params object?[] args);
    void Call(string method, params object?[] args);
    T Get<T>(string field);
}
