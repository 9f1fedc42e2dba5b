public partial class GlobalParam
{
    /// <summary>References to objects of the common scene, and the current menu instance.</summary>
    public class ObjectSet
    {
        public SceneObject? fpsView;
        public SceneObject? mapTopObject;
        public SceneObject? mapUITopObject;
        public SceneObject? mapCursor;
        public SceneObject? fieldName;
        public Text? fieldNameText;
        public SceneObject? worldCanvasObject;
        public SceneObject? miniMapObject;
        public BattleFuncWindowPoolManager? menuFuncWindowPool;
        public MapPlayerController? mapPlayerController;
        public EventSystem? eventSystem;
        /// <summary>
        /// Template CreateMenu instantiates; while it is null, that method logs an error and ends
        /// with no menu, having already destroyed the old one.
        /// </summary>
        public ObjectTemplate? menuObject;
        public ObjectTemplate?[] menuStateObject = new ObjectTemplate?[(int)MenuState.MAX];
        /// <summary>
        /// DestroyMenu clears this at once and keeps the dying object in m_DestroyingMenu, so null
        /// here doesn't mean the old object is gone.
        /// </summary>
        public SceneObject? menuTop;
    }
}
