using System.Collections;

/// <summary>A state of a <see cref="StateManager"/>: a set-up routine, a per-frame update and a tear-down routine.</summary>
public interface IStateBase
{
    /// <summary>Up while one of the state's routines is still working; the machine waits on it.</summary>
    bool IEnumeratorWait { get; set; }

    IEnumerator Initialize();

    void Update();

    IEnumerator Destroy();
}
