using System.Diagnostics.CodeAnalysis;

namespace Tavern.Engine;

public static class EngineObjectExtensions
{
    /// <summary>False for null and for anything destroyed: the one "is it still there" test.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.m_Dead;
}
