/*
 * Runs the message window of the scripts through coroutines that open a panel, wait until it is up
 * and then fill it. SetMessage hands the text to the TextTypingView, which types it out on its own
 * updates. SetBustup either reuses the portrait on a side or loads a new one, and
 * m_CharacterChange stays set while such a change is under way, for callers that poll IsChange.
 * Portraits, labels and panels are kept in arrays indexed by side, 0 or 1. Disable closes the
 * panels but keeps the portraits, whereas CloseAll also destroys them.
 */
using System.Collections;

/// <summary>The scripts' message window: name plate, typewriter text and a portrait on each side.</summary>
public class MessageWindowManager : SingletonComponent<MessageWindowManager>
{
    public const string BustupBundleName = "chara_bustup";

    public TextTypingView? textTypingView;
    public UIBase?[] bustupBase = new UIBase?[2];
    public UIBase? windowBase;
    public CanvasGroup? messageHideObject;
    public ParamObject? nameText;
    public BustupLabel[] m_CharaBustupNo = new BustupLabel[2];
    public CharaBustupController?[] m_CharaBustupController = new CharaBustupController?[2];
    public bool m_CharacterChange;

    // the fields are set after the component is added, so the reset waits for the first step
    protected override void Start()
    {
        if (textTypingView.IsAlive())
        {
            textTypingView.ViewNumReset();
            textTypingView.settingMessage = "";
        }
        SetName("");
        SetActive(false);
    }

    public void SetActive(bool flag)
    {
        // Hides by alpha alone, so the object stays active. SetMessage does not raise the alpha;
        // whoever wants the text seen must call this with true.
        if (messageHideObject.IsAlive()) messageHideObject.alpha = flag ? 1f : 0f;
    }

    public bool IsChange() => m_CharacterChange;

    public bool IsShown(UIBase? panel) => panel.IsAlive() && panel.GetActive();

    /// <summary>
    /// Any side but 0 or 1 gives null, which callers treat like a missing panel.
    /// </summary>
    public UIBase? Slot(int side) => side is 0 or 1 ? bustupBase[side] : null;

    /// <summary>Shows a message with its speaker's name.</summary>
    public void SetMessage(string? message, string? name) => StartRoutine(MessageRoutine(message ?? "", name));

    private IEnumerator MessageRoutine(string message, string? name)
    {
        var typing = textTypingView;
        // The old text is cleared before the window opens; otherwise the previous message would
        // show during the opening.
        if (!IsShown(windowBase))
        {
            if (typing.IsAlive())
            {
                typing.ViewNumReset();
                typing.settingMessage = "";
            }
            if (windowBase.IsAlive())
            {
                windowBase.StartAnimation(false);
                while (!IsShown(windowBase)) yield return null;
            }
        }
        if (typing.IsAlive())
        {
            // The count must return to 0 before the new text is set. With 20 units shown of the
            // old message, a new one of 12 would count as finished and never be typed.
            typing.ViewNumReset();
            typing.settingMessage = message;
            // While view_enable is false the typewriter resets itself on each update, so it has to
            // be on for the text to appear.
            typing.view_enable = true;
        }
        // Set after the wait for the window, so the name changes together with the text.
        SetName(name);
    }

    private void SetName(string? name)
    {
        if (!nameText.IsAlive()) return;
        var group = nameText.GetComponent<CanvasGroup>();
        // The plate is hidden by its alpha when there is no name, as for narration.
        if (group.IsAlive()) group.alpha = string.IsNullOrEmpty(name) ? 0f : 1f;
        nameText.SetText(0, name ?? "", GlobalDefine.FCOLOR_DEFAULT);
    }

    /// <summary>Puts a portrait on a side.</summary>
    public void SetBustup(int side, BustupLabel label, int face, bool animation_skip)
    {
        if (side is not (0 or 1)) return;
        // A portrait can be reused only if the label matches and its object is still alive;
        // otherwise it is rebuilt. After DeleteObject the controller is null, so even the same
        // label loads again.
        if (label != m_CharaBustupNo[side] || !m_CharaBustupController[side].IsAlive())
        {
            StartRoutine(ChangeRoutine(side, label, face, animation_skip));
            return;
        }
        // Raised before the routine starts, so a caller that polls IsChange right after this call
        // already sees the change.
        m_CharacterChange = true;
        SetFaceNo(side, face);
        StartRoutine(ShowRoutine(side, animation_skip));
    }

    private IEnumerator ShowRoutine(int side, bool skip)
    {
        var slot = Slot(side);
        if (slot.IsAlive())
        {
            // Asked to open even if the panel is up already; the loop then ends without a wait.
            slot.StartAnimation(skip);
            while (!IsShown(slot)) yield return null;
        }
        m_CharacterChange = false;
    }

    private IEnumerator ChangeRoutine(int side, BustupLabel label, int face, bool skip)
    {
        m_CharacterChange = true;
        // The old portrait goes first, and unless the animation is skipped one step passes before
        // the new one is loaded.
        if (m_CharaBustupController[side].IsAlive())
        {
            DeleteObject(side);
            if (!skip) yield return null;
        }
        var row = GameSystem.IsActive(true) ? GameSystem.I!.excel?.GetData(label) : null;
        // A label without data, or with an empty path, leaves the side without a portrait. The
        // label is still recorded and the flag dropped, so nobody waits for a picture that will
        // not come.
        if (row is null || row.FilePath.Length == 0)
        {
            m_CharaBustupNo[side] = label;
            m_CharacterChange = false;
            yield break;
        }
        var slot = Slot(side);
        var bustup = GlobalParam.poolResourcesBustup.Load2Create<CharaBustupController>("", BustupBundleName, row.FilePath, slot.IsAlive() ? slot.transform : null);
        if (bustup.IsAlive())
        {
            m_CharaBustupController[side] = bustup;
            // Only the number is set here; the portrait's own Update turns the overlay on.
            bustup.activeFaceNo = face;
        }
        if (slot.IsAlive())
        {
            slot.StartAnimation(skip);
            while (!IsShown(slot)) yield return null;
        }
        m_CharaBustupNo[side] = label;
        m_CharacterChange = false;
    }

    public void SetFaceNo(int side, int face)
    {
        if (side is 0 or 1 && m_CharaBustupController[side].IsAlive()) m_CharaBustupController[side]!.activeFaceNo = face;
    }

    public void SetColor(int side, float r, float g, float b, float a)
    {
        if (side is 0 or 1 && m_CharaBustupController[side].IsAlive()) m_CharaBustupController[side]!.SetColor(r, g, b, a);
    }

    /// <summary>
    /// Clears the reference and the label along with the object, so that the next SetBustup on this
    /// side takes the loading path.
    /// </summary>
    public void DeleteObject(int side)
    {
        if (side is not (0 or 1)) return;
        var bustup = m_CharaBustupController[side];
        if (bustup.IsAlive()) Objects.Destroy(bustup.sceneObject);
        m_CharaBustupController[side] = null;
        m_CharaBustupNo[side] = BustupLabel.NONE;
    }

    public void DeleteObject()
    {
        DeleteObject(0);
        DeleteObject(1);
    }

    /// <summary>Closes both portrait panels and the window at once and drops both portraits (the event skip).</summary>
    public void CloseAll()
    {
        // End is called on every live panel, shown or not, so one that is still opening is closed
        // too.
        foreach (var slot in bustupBase)
            if (slot.IsAlive()) slot.End(true);
        if (windowBase.IsAlive()) windowBase.End(true);
        DeleteObject();
    }

    /// <summary>Closes, with their animations, the panels that are up.</summary>
    public void Disable()
    {
        // The portraits stay loaded, so a later SetBustup with the same label only has to open the
        // panel again.
        foreach (var slot in bustupBase)
            if (IsShown(slot)) slot!.End(false);
        if (IsShown(windowBase)) windowBase!.End(false);
    }

    public bool IsAnyShown() => IsShown(bustupBase[0]) || IsShown(bustupBase[1]) || IsShown(windowBase);

    /// <summary>The panel plays its hide: still shown, and gone once the animation is over.</summary>
    public bool IsClosing(UIBase? panel) => panel.IsAlive() && panel.m_Active && panel.m_IEnumerator is not null;

    /// <summary>A panel is up or opening, and nothing asked it to close.</summary>
    public bool IsAnyHeldOpen() => HeldOpen(bustupBase[0]) || HeldOpen(bustupBase[1]) || HeldOpen(windowBase);

    private bool HeldOpen(UIBase? panel) => IsShown(panel) && !IsClosing(panel);
}
