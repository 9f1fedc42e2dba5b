/*
 * Binds one recycled row to whichever debug setting the scroll list assigns to it. A SetParam call
 * picks the visible control group, writes the texts and stores the callback; a later tap reaches
 * that callback through one of the OnButton methods. Switch and number taps then ask the owning
 * list to update, so other rows can follow the changed value.
 */
using System.Globalization;

/// <summary>
/// A recycled row of the debug top list: a switch (off and on), a number (minimum, minus, plus, maximum), a command,
/// or a plain title. The buttons pass fixed codes: off 0 and on 1; minimum 0, minus -1, plus 1 and maximum 99.
/// </summary>
public class DebugTopList_ListItem : InfiniteScrollItemBase
{
    public Image? windowImage;
    public CanvasGroup? canvasGroup;
    public Text? titleText;
    public SceneObject? type_OnOff;
    /// <summary>
    /// The index doubles as the code sent on a tap: 0 for off, 1 for on.
    /// </summary>
    public ParamObject?[] param_OnOff = new ParamObject?[2];
    public SceneObject? type_Button;
    public Button? param_Button;
    public GlobalDefine.CallbackDefault? m_Callback_Button;
    public SceneObject? type_Param;
    public Text? type_NumText;
    public Text? type_MinText;
    public Text? type_M01Text;
    public Text? type_P01Text;
    public Text? type_MaxText;
    public SceneObject? type_MinObject;
    public SceneObject? type_MaxObject;
    /// <summary>
    /// Shared by the switch and number layouts; each of those bindings replaces it.
    /// </summary>
    public GlobalDefine.CallbackSelectID? m_Callback_Param;
    public GlobalDefine.CallbackSelectID? onSelect;
    public int selectID;
    public DebugTopList_List? m_DebugTopList_List;

    /// <summary>
    /// Callers pass true for one group at most. The others are switched off explicitly to clear the
    /// layout left from the row's former use.
    /// </summary>
    private void Groups(bool onOff, bool param, bool button)
    {
        if (type_OnOff.IsAlive()) type_OnOff!.SetActive(onOff);
        if (type_Param.IsAlive()) type_Param!.SetActive(param);
        if (type_Button.IsAlive()) type_Button!.SetActive(button);
    }

    private void SetTitle(string title_text)
    {
        if (titleText.IsAlive()) titleText!.text = title_text;
    }

    // image cell 0 marks the button that is not the current value
    private void MarkOnOff(int value)
    {
        // With value 1, cell 0 is enabled on button 0 and disabled on button 1.
        for (int i = 0; i < param_OnOff.Length; i++)
            if (param_OnOff[i].IsAlive()) param_OnOff[i]!.SetImageEnable(0, i != value);
    }

    public void SetParam_OnOff(string title_text, int ini_param, DebugTopList_List pList, GlobalDefine.CallbackSelectID callback)
    {
        Groups(true, false, false);
        SetTitle(title_text);
        MarkOnOff(ini_param);
        m_DebugTopList_List = pList;
        m_Callback_Param = callback;
    }

    public void SetParam_Param(string title_text, string min_text, string m01_text, string p01_text, string max_text, int number,
        DebugTopList_List pList, GlobalDefine.CallbackSelectID callback)
    {
        SetParam(title_text, min_text, m01_text, p01_text, max_text, number.ToString(CultureInfo.InvariantCulture), pList, callback);
        // The season row passes empty captions and loses both end buttons; the money row passes 0
        // and MAX and keeps them.
        if (type_MinObject.IsAlive()) type_MinObject!.SetActive(!string.IsNullOrEmpty(min_text));
        if (type_MaxObject.IsAlive()) type_MaxObject!.SetActive(!string.IsNullOrEmpty(max_text));
    }

    public void SetParam_Param(string title_text, string min_text, string m01_text, string p01_text, string max_text, float number,
        DebugTopList_List pList, GlobalDefine.CallbackSelectID callback)
    {
        // Two decimals with a point in every culture, so 0.1 shows as 0.10.
        SetParam(title_text, min_text, m01_text, p01_text, max_text, number.ToString("f2", CultureInfo.InvariantCulture), pList, callback);
        // Switched on explicitly, because a whole-number binding may have hidden them while this
        // object showed another row.
        if (type_MinObject.IsAlive()) type_MinObject!.SetActive(true);
        if (type_MaxObject.IsAlive()) type_MaxObject!.SetActive(true);
    }

    private void SetParam(string title_text, string min_text, string m01_text, string p01_text, string max_text, string number,
        DebugTopList_List pList, GlobalDefine.CallbackSelectID callback)
    {
        Groups(false, true, false);
        SetTitle(title_text);
        if (type_NumText.IsAlive()) type_NumText!.text = number;
        if (type_MinText.IsAlive()) type_MinText!.text = min_text;
        if (type_M01Text.IsAlive()) type_M01Text!.text = m01_text;
        if (type_P01Text.IsAlive()) type_P01Text!.text = p01_text;
        if (type_MaxText.IsAlive()) type_MaxText!.text = max_text;
        m_DebugTopList_List = pList;
        m_Callback_Param = callback;
    }

    /// <summary>
    /// Takes no list, so the command runs without the update that follows a switch or number tap.
    /// </summary>
    public void SetParam_Button(string title_text, GlobalDefine.CallbackDefault callback)
    {
        Groups(false, false, true);
        SetTitle(title_text);
        m_Callback_Button = callback;
    }

    /// <summary>
    /// Callbacks from an earlier binding stay stored; hiding all three groups keeps their buttons
    /// off the screen.
    /// </summary>
    public void SetParam_Title(string title_text)
    {
        Groups(false, false, false);
        SetTitle(title_text);
    }

    public void OnButton_OnOff(int no)
    {
        if (no < 0 || no >= param_OnOff.Length) return;
        // The tapped button is marked at once, the callback then stores the value, and the list
        // updates last so that it reads the new state.
        MarkOnOff(no);
        m_Callback_Param?.Invoke(no);
        if (m_DebugTopList_List.IsAlive()) m_DebugTopList_List!.UpdateCall();
    }

    public void OnButton_Param(int no)
    {
        // Here -1 and 99 are valid codes, so there is no index check like the switch's;
        // MDebugMenu.Step keeps the value for a code it does not know.
        m_Callback_Param?.Invoke(no);
        if (m_DebugTopList_List.IsAlive()) m_DebugTopList_List!.UpdateCall();
    }

    public void OnButton_Button() => m_Callback_Button?.Invoke();

    public void OnSelect() => onSelect?.Invoke(selectID);
}
