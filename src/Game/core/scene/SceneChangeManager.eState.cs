/*
 * Defines the steps of the state machine and the routine signatures it waits on. The order of the
 * eState numbers matters: isBringingScene tests the range from UnloadScene to LoadNextSceneWait, 2
 * to 5, which leaves Fade outside.
 */
using System.Collections;

public partial class SceneChangeManager
{
    public enum eState
    {
        None = 0,
        Idle = 1,
        UnloadScene = 2,
        UnloadSceneWaiting = 3,
        LoadNextScene = 4,
        LoadNextSceneWait = 5,
        Fade = 6,
    }

    public enum eFadeType
    {
        Alpha = 0,
        Cutout = 1,
    }

    public delegate IEnumerator UnLoadSceneNameCallback(string scene_name);
    public delegate IEnumerator UnLoadSceneCallback();
    public delegate IEnumerator LoadSceneNameCallback(string scene_name, bool asset_bundle_scene);
    public delegate IEnumerator LoadSceneCallback();
}
