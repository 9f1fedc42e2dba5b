namespace Tavern.Content;

/// <summary>The title animation's effect: the touch prompt shows in its first state, the buttons in the next.</summary>
public sealed class TitleMenuSwitch : Behaviour
{
    public const string MenuState = "menu";

    public Animator? animator;
    public SceneObject? touch;
    public SceneObject? buttons;

    public void Set(Animator a, SceneObject touchObject, SceneObject buttonsObject)
    {
        animator = a;
        touch = touchObject;
        buttons = buttonsObject;
    }

    protected override void Update()
    {
        if (!animator.IsAlive() || !touch.IsAlive() || !buttons.IsAlive()) return;
        bool menu = animator.GetCurrentAnimatorStateInfo(0).name == MenuState;
        if (touch.activeSelf == menu) touch.SetActive(!menu);
        if (buttons.activeSelf != menu) buttons.SetActive(menu);
    }
}
