/// <summary>What a cooking made, as the result panel shows it.</summary>
public enum eCookingResultKind
{
    /// <summary>The failed dish.</summary>
    Miss,
    /// <summary>A recipe that yields an ingredient.</summary>
    Food,
    /// <summary>A dish whose stack kept its quality.</summary>
    Same,
    /// <summary>A dish whose stack changed quality, cooked for the first time.</summary>
    ChangedNew,
    /// <summary>A dish whose stack changed quality, cooked before.</summary>
    Changed,
}
