using System.Collections;
using System.Globalization;

/// <summary>
/// The rank-up screen: the new rank's number and stars, then a tap to go on. The business day waits while
/// <see cref="GetEnable"/> is true and hides the screen itself after its fade-out.
/// </summary>
public class RankUp_Controller : SingletonComponent<RankUp_Controller>
{
    public SceneObject? hideObject;
    public Text? rankText;
    public SpriteChanger?[] startImage = new SpriteChanger?[MBarRank.STAR_NUM];
    public Animator? animator;
    public ScreenTapWait? screenTapWait;
    public bool m_Enable;
    public bool m_WaitTap;
    private GlobalDefine.CallbackDefault? m_BackCallback;

    protected override void OnAwake() => SetActive(false);

    public bool GetEnable() => m_Enable;

    public void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public void StartView()
    {
        m_Enable = true;
        m_WaitTap = false;
        SetActive(true);
        int rank = (int)GlobalParam.barRank;
        if (rankText.IsAlive()) rankText!.text = rank.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < startImage.Length; i++)
        {
            var star = startImage[i];
            int no = MBarRank.GetStarSprite(rank, i);
            if (star.IsAlive() && no < star!.spriteList.Length) star.ChangeSprite(no, false);
        }
        // the device's Back key acts as the closing tap, and only once taps are taken
        m_BackCallback = GlobalParam.escapeCallback;
        GlobalParam.escapeCallback = OnBack;
        StartRoutine(WaitAnimation());
    }

    private IEnumerator WaitAnimation()
    {
        // the animator starts its entry state on its next step
        yield return null;
        while (animator.IsAlive() && animator!.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f) yield return null;
        m_WaitTap = true;
        if (screenTapWait.IsAlive()) screenTapWait!.StartWait(OnTap);
        else if (FullTapPlate_Controller.IsActive(true)) FullTapPlate_Controller.I!.SetActive(true, OnTap);
    }

    public void OnTap()
    {
        if (!m_WaitTap) return;
        if (screenTapWait.IsAlive()) screenTapWait!.EndWait(OnEnd);
        else
        {
            if (FullTapPlate_Controller.IsActive(false)) FullTapPlate_Controller.I!.SetActive(false, null);
            OnEnd();
        }
    }

    private void OnBack()
    {
        if (!m_WaitTap) return;
        if (FullTapPlate_Controller.IsActive(false) && FullTapPlate_Controller.I!.m_OnTap is not null) FullTapPlate_Controller.I.OnTap();
        else OnTap();
    }

    private void OnEnd()
    {
        m_Enable = false;
        m_WaitTap = false;
        if (GlobalParam.escapeCallback == OnBack) GlobalParam.escapeCallback = m_BackCallback;
        m_BackCallback = null;
    }
}
