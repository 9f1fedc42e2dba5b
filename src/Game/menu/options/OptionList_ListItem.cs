/// <summary>An options row: two choices with check marks, a button, or a slider of ten steps.</summary>
public class OptionList_ListItem : InfiniteScrollItemBase
{
    public Image? windowImage;
    public Text? titleText;
    public Text? subText;
    public SceneObject? type1Object;
    /// <summary>
    /// One entry for each choice. The index is also the number that OnType1Button compares with and
    /// hands to onType1.
    /// </summary>
    public ParamObject?[] type1Param = new ParamObject?[2];
    public SceneObject? type2Object;
    public Button? type2Button;
    public SceneObject? type3Object;
    public Text? type3NumText;
    public Slider? type3Scrollbar;
    public GlobalDefine.CallbackSelectID? onSelect;
    public int selectID;
    public GlobalDefine.CallbackSelectID? onType1;
    public GlobalDefine.CallbackDefault? onType2;
    public GlobalDefine.CallbackSelectID? onType3;

    /// <summary>
    /// init_check is the index of the choice to mark, 0 or 1. With disable set neither choice is
    /// marked, whatever init_check says.
    /// </summary>
    public void SetType1Param(SystemStringLabel title_text, SystemStringLabel sub_text, SystemStringLabel message1, SystemStringLabel message2,
        int init_check, bool disable)
    {
        ShowPart(1);
        SetTitles(title_text, sub_text);
        var labels = new[] { message1, message2 };
        // Stops at the shorter of the two arrays, so a row set up with fewer choice objects is
        // still drawn.
        for (int i = 0; i < type1Param.Length && i < labels.Length; i++)
        {
            var choice = type1Param[i];
            if (!choice.IsAlive()) continue;
            choice!.SetText(0, labels[i]);
            choice.SetImageEnable(0, !disable && i == init_check);
        }
    }

    public void SetType2Param(SystemStringLabel title_text, SystemStringLabel sub_text, bool disable)
    {
        ShowPart(2);
        SetTitles(title_text, sub_text);
        if (type2Button.IsAlive()) type2Button!.interactable = !disable;
    }

    public void SetType3Param(SystemStringLabel title_text, SystemStringLabel sub_text, int number)
    {
        ShowPart(3);
        SetTitles(title_text, sub_text);
        if (type3NumText.IsAlive()) type3NumText!.text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // drawing the row is no change of the value
        if (type3Scrollbar.IsAlive()) type3Scrollbar!.SetValueWithoutNotify(number / (float)MOption.VOLUME_STEP_MAX);
    }

    /// <summary>
    /// Moves the check mark at once and then calls the handler. Tapping the choice already marked
    /// leaves the marks as they are, and the handler returns because the value is the same.
    /// </summary>
    public void OnType1Button(int no)
    {
        if (onType1 is null) return;
        for (int i = 0; i < type1Param.Length; i++)
            if (type1Param[i].IsAlive()) type1Param[i]!.SetImageEnable(0, i == no);
        onType1(no);
    }

    public void OnType2Button() => onType2?.Invoke();

    public void OnType3Scroll()
    {
        if (onType3 is null || !type3Scrollbar.IsAlive()) return;
        // The step is rounded down: 0.74 gives 7 and 0.99 gives 9, so only a slider at its full
        // value of 1 gives 10.
        onType3(MOption.SliderStep(type3Scrollbar!.value));
    }

    // the slider's own change event hands its value, which the row reads again itself
    public void OnType3Scroll(float value) => OnType3Scroll();

    public void OnType3Down() => OnType3Step(-1);

    public void OnType3Up() => OnType3Step(1);

    /// <summary>One slider step down or up, as a drag to the next mark would do.</summary>
    public void OnType3Step(int direct)
    {
        if (!type3Scrollbar.IsAlive() || !type3Scrollbar!.interactable) return;
        // From 0.3 a step up goes from 3 to 4 and sets 0.4. At either end the clamp holds the
        // step, so a step up from 10 stays at 10.
        int step = Mathf.Clamp(MOption.SliderStep(type3Scrollbar.value) + direct, 0, MOption.VOLUME_STEP_MAX);
        // Assigns value and not SetValueWithoutNotify, because the slider's change event is what
        // carries the new step to onType3. This method does not call the handler itself.
        type3Scrollbar.value = step / (float)MOption.VOLUME_STEP_MAX;
    }

    /// <summary>
    /// Does nothing on a disabled row, where the list leaves onSelect null.
    /// </summary>
    public void OnSelect() => onSelect?.Invoke(selectID);

    /// <summary>
    /// Shows the part of the given type and hides the other two, since one row object holds all
    /// three and may have shown another type before.
    /// </summary>
    private void ShowPart(int type)
    {
        if (type1Object.IsAlive()) type1Object!.SetActive(type == 1);
        if (type2Object.IsAlive()) type2Object!.SetActive(type == 2);
        if (type3Object.IsAlive()) type3Object!.SetActive(type == 3);
    }

    private void SetTitles(SystemStringLabel title_text, SystemStringLabel sub_text)
    {
        if (titleText.IsAlive()) titleText!.text = GlobalText.GetText(title_text);
        if (subText.IsAlive()) subText!.text = GlobalText.GetText(sub_text);
    }
}
