public partial class ScpController
{
    public const string UnknownFuncMessage = "unknown ScpFunc :: ";
    public const string BadNumberMessage = "変換出来ない数値です :: ";
    public const string NoSkipStopMessage = "not found SKIP_STOP label";
    public const string SkipStopLabel = "SKIP_STOP";

    protected override void Update() => UpdateStep();

    /// <summary>One frame of the running script.</summary>
    public void UpdateStep()
    {
        if (m_FaultEnd is not null && activeData is not null)
        {
            EndOnFault();
            return;
        }
        if (!IsRunning) return;
        var data = activeData!;

        float now = Time.realtimeSinceStartup;
        if (m_Taping && m_TapNextTime < now)
        {
            OnTapButton();
            m_TapNextTime = now + m_TapIntervalAction;
        }
        for (int i = 0; i < Input.touchCount; i++)
        {
            var phase = Input.GetTouch(i).phase;
            if (phase == TouchPhase.Began) OnPointerDown();
            else if (phase is TouchPhase.Ended or TouchPhase.Canceled) m_Taping = false;
        }

        if (skipFlag && skipFadeSeq == 1)
        {
            if (SceneChangeManager.IsActive(true) && SceneChangeManager.I!.isFade) return;
            FinishSkip();
            return;
        }
        if (!IsTitle() && !(IsPlayer() && MapPlayerController.I!.GetInit())) return;

        int pos = data.linePos;
        int n = data.line[pos].stackNum;
        if (n < 1)
        {
            // such a block would be skipped over and over again without a line being read
            m_FaultEnd = "stackNum below 1 at line " + pos;
            EndOnFault();
            return;
        }
        bool allEnd = true;
        for (int i = 0; i < n && pos + i < data.line.Count; i++)
        {
            int k = pos + i;
            var line = data.line[k];
            if (line.state is eScpLineState.init or eScpLineState.end) continue;
            if (UpdateLine(k) == 0)
            {
                SetStateActive(data, data.linePos);
                if (m_FaultEnd is not null) EndOnFault();
                return;
            }
            if (m_FaultEnd is not null)
            {
                EndOnFault();
                return;
            }
            if (EndFlag != eScpEnd.NONE && PlaingFlag == eScpPlaing.END)
            {
                EndSequence();
                return;
            }
            if (line.state != eScpLineState.end) allEnd = false;
        }
        if (allEnd)
        {
            // a block that reaches past the last line ends there: pos + n could pass int's range
            SetStateActive(data, n >= data.line.Count - pos ? data.line.Count : pos + n);
            if (m_FaultEnd is not null)
            {
                EndOnFault();
                return;
            }
        }
        if (!skipFlag && IsRunning && MessageSeq is eMsgSeq.DRAW or eMsgSeq.WAIT) MessageUpdate();
    }

    /// <summary>Interprets line <paramref name="lineNo"/> once: 1 to go on, 0 after a jump.</summary>
    public int UpdateLine(int lineNo)
    {
        var data = activeData!;
        var line = data.line[lineNo];
        var list = line.list;
        while (true)
        {
            if (line.listPos >= list.Count)
            {
                // a guard or a value command left nothing to run
                Log.Error("script line " + lineNo + " ran out of tokens :: " + Tokens(line));
                line.state = eScpLineState.end;
                return 1;
            }
            var t = list[line.listPos];
            var func = ScpTokens.Func(t);
            if (func != eScpFunc.none)
            {
                UpdateFunc(func, lineNo);
                return 1;
            }
            var keyword = ScpTokens.System(t);
            if (keyword == eScpSystem.CHK_TBL_IF)
            {
                line.listPos += 2;
                if (CheckCondition(line)) continue;
                line.state = eScpLineState.end;
                return 1;
            }
            if (keyword == eScpSystem.CHK_TBL_GO)
            {
                line.state = eScpLineState.end;
                line.listPos += 2;
                var name = Token(line, line.listPos);
                int found = FindLabel(name);
                if (found < 0)
                {
                    Log.Error(NotFoundLabelMessage + name);
                    return 1;
                }
                line.listPos += 1;
                data.linePos = data.label[found].linePos;
                return 0;
            }
            var flag = ScpTokens.Flag(t);
            if (flag != FlagLabel.NONE)
            {
                AssignChain(lineNo, flag);
                line.state = eScpLineState.end;
                return 1;
            }
            if (keyword is eScpSystem.CHK_TBL_STACK1 or eScpSystem.CHK_TBL_STACK2 or eScpSystem.CHK_TBL_LBL or eScpSystem.CHK_TBL_SYS)
            {
                line.state = eScpLineState.end;
                return 1;
            }
            Log.Error(UnknownFuncMessage + Tokens(line));
            line.state = eScpLineState.end;
            // after a jump to another script the block would replay on every frame
            if (JumpScp.Length != 0) m_FaultEnd = "jump to another script is not supported :: " + JumpScp;
            return 1;
        }
    }

    /// <summary>The last jump label of that name, -1 when none.</summary>
    private int FindLabel(string name)
    {
        var labels = activeData!.label;
        for (int i = labels.Count - 1; i >= 0; i--)
            if (labels[i].name == name) return i;
        return -1;
    }

    /// <summary>The family of the token at the line's position; <see cref="eScpFunc.none"/> when none.</summary>
    public int CheckFuncType(int lineNo)
    {
        var line = activeData!.line[lineNo];
        return (int)ScpTokens.Func(Token(line, line.listPos));
    }

    public int UpdateFunc(eScpFunc func, int lineNo) => UpdateFunc((int)func, lineNo);

    /// <summary>Calls the family's command on the line and gives its value.</summary>
    public int UpdateFunc(int func, int lineNo)
    {
        var family = func > 0 && func < m_Funcs.Length ? m_Funcs[func] : null;
        if (family is null)
        {
            activeData!.line[lineNo].state = eScpLineState.end;
            return 0;
        }
        return family.func(activeData!, lineNo);
    }

    /// <summary>
    /// Works a condition out from the left, without precedence: a AND b OR c is ((a AND b) OR c), so a false
    /// term before AND does not end the condition while an OR may still follow; every comparison is read.
    /// </summary>
    private bool CheckCondition(ScpLineData line)
    {
        var list = line.list;
        bool value = false;
        var join = eScpSystem.CHK_TBL_FUNC2;
        while (true)
        {
            if (line.listPos + 2 >= list.Count)
            {
                line.listPos = list.Count;
                return false;
            }
            int a = GetParam(line, line.listPos);
            var op = ScpTokens.System(list[line.listPos + 1]);
            int b = GetParam(line, line.listPos + 2);
            line.listPos += 3;
            bool r = op switch
            {
                eScpSystem.CHK_TBL_OK => a == b,
                eScpSystem.CHK_TBL_NG => a != b,
                eScpSystem.CHK_TBL_LBIG => a > b,
                eScpSystem.CHK_TBL_RBIG => a < b,
                eScpSystem.CHK_TBL_LOBIG => a >= b,
                eScpSystem.CHK_TBL_ROBIG => a <= b,
                _ => false,
            };
            // a comparison that follows another without a join replaces it
            value = join switch
            {
                eScpSystem.CHK_TBL_AND => value && r,
                eScpSystem.CHK_TBL_OR => value || r,
                _ => r,
            };
            if (line.listPos >= list.Count) return value;
            var next = ScpTokens.System(list[line.listPos]);
            if (next == eScpSystem.CHK_TBL_FUNC2)
            {
                line.listPos += 1;
                return value;
            }
            join = next is eScpSystem.CHK_TBL_OR or eScpSystem.CHK_TBL_AND ? next : eScpSystem.CHK_TBL_FUNC2;
            if (join != eScpSystem.CHK_TBL_FUNC2) line.listPos += 1;
        }
    }

    /// <summary>A chain of assignments to a flag, taken from the left.</summary>
    private void AssignChain(int lineNo, FlagLabel flag)
    {
        var line = activeData!.line[lineNo];
        var list = line.list;
        line.listPos += 1;
        int v = MFunc.GetFlagParam(flag);
        while (line.listPos < list.Count - 1)
        {
            var o = ScpTokens.System(list[line.listPos]);
            line.listPos += 1;
            int x;
            var func = ScpTokens.Func(list[line.listPos]);
            if (func != eScpFunc.none)
            {
                int at = line.listPos;
                x = UpdateFunc(func, lineNo);
                // a waiting command rewinds to itself; the chain cannot go on past it
                if (line.listPos <= at) break;
            }
            else
            {
                x = GetParam(line, line.listPos);
                line.listPos += 1;
            }
            v = o switch
            {
                eScpSystem.CHK_TBL_SET => x,
                eScpSystem.CHK_TBL_ADD => unchecked(v + x),
                eScpSystem.CHK_TBL_SUB => unchecked(v - x),
                eScpSystem.CHK_TBL_MUL => unchecked(v * x),
                eScpSystem.CHK_TBL_DIV => MMath.Div(v, x),
                _ => v,
            };
        }
        MFunc.SetFlagParam(flag, v);
    }

    /// <summary>The token at <paramref name="index"/>, empty past the line's end.</summary>
    public static string Token(ScpLineData line, int index) => index >= 0 && index < line.list.Count ? line.list[index] : "";

    /// <summary>The line's tokens for a log line, each followed by ",".</summary>
    public static string Tokens(ScpLineData line) => string.Concat(line.list.Select(s => s + ","));

    public int GetParam(ScpLineData line) => GetParam(line, line.listPos);

    /// <summary>A flag's value or a whole number; anything else logs and counts as 0.</summary>
    public int GetParam(ScpLineData line, int index)
    {
        var t = Token(line, index);
        var flag = ScpTokens.Flag(t);
        if (flag != FlagLabel.NONE) return MFunc.GetFlagParam(flag);
        if (int.TryParse(t, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int v)) return v;
        Log.Error(BadNumberMessage + t);
        return 0;
    }

    public float GetParamFloat(ScpLineData line) => GetParamFloat(line, line.listPos);

    public float GetParamFloat(ScpLineData line, int index)
    {
        var t = Token(line, index);
        var flag = ScpTokens.Flag(t);
        if (flag != FlagLabel.NONE) return MFunc.GetFlagParam(flag);
        // "Infinity", "NaN" or a number past float's range would make a wait or a position that never settles
        if (float.TryParse(t, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) return v;
        Log.Error(BadNumberMessage + t);
        return 0f;
    }

    /// <summary>One tap: ends a pending tap wait, then moves the message on.</summary>
    public void OnTapButton()
    {
        scpWit.OnScreenTap();
        if (!IsRunning) return;
        if (MessageSeq == eMsgSeq.DRAW) MessageDrawAll();
        else if (MessageSeq == eMsgSeq.WAIT)
        {
            PlaySE(SELabel.SE_SYSTEM_015);
            MessageNext();
        }
    }

    /// <summary>A press: taps at once and repeats while held.</summary>
    public void OnPointerDown()
    {
        m_Taping = true;
        OnTapButton();
        m_TapNextTime = Time.realtimeSinceStartup + m_TapStartAction;
    }

    /// <summary>Releases the held press, so its repeat stops.</summary>
    public void OnPointerUp() => m_Taping = false;

    public bool isPointerDown => m_Taping;

    /// <summary>The event-skip button.</summary>
    public void OnSkipButton()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        if (SoundManager.IsActive(true)) SoundManager.I!.StopAllSE(0f);
        skipFlag = true;
        skipFadeSeq = 0;
        SetEventSkip();
    }

    public void SetEventSkip()
    {
        skipFadeSeq = 1;
        if (EndFlag == eScpEnd.NONE) EndFlag = eScpEnd.END;
        if (SceneChangeManager.IsActive(true)) SceneChangeManager.I!.StartFadeOut();
    }

    private void FinishSkip()
    {
        if (MessageWindowManager.IsActive(true)) MessageWindowManager.I!.CloseAll();
        cameraMoveVectorLerp.Initialize();
        var data = activeData!;
        int found = FindLabel(SkipStopLabel);
        if (found >= 0) SetStateActive(data, data.label[found].linePos);
        else Log.Error(NoSkipStopMessage);
        skipFlag = false;
        skipFadeSeq = 0;
    }

    /// <summary>The camera move, every physics step.</summary>
    protected override void FixedUpdate()
    {
        if (skipFlag || !IsPlayer() || !MapPlayerController.I!.GetInit() || !cameraMoveVectorLerp.isActive()) return;
        cameraMoveVectorLerp.UpdatePosition();
        if (MapCameraController.IsActive(true)) MapCameraController.I!.SetTarget(cameraMoveVectorLerp.GetPosition());
    }

    internal static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }
}
