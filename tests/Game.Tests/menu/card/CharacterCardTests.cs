/*
 * Draws the party cards with SetParam and checks their colours, icons and frames, then taps and
 * drags them through the host's touch input. The constructor fills places 0 to 2 with three
 * members and builds two sets of cards: top cards that select a member, and drag cards on a canvas
 * in front that swap places. GlobalParam.forcePlayer holds the member of a place and
 * MenuManager.selectChara the selected place. The cards show changes to the members only once they
 * are drawn, so tests change the state first and call DrawTop or DrawDrag afterwards.
 */
using Tavern.Content;
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.menu.card;

/// <summary>
/// The party cards built from their template over a table fixture: three members (HP maximum 100, MP maximum 40),
/// the menu manager's selection, and the party edit's drag cards with their floating picture and locked panel.
/// </summary>
public class CharacterCardTests : IDisposable
{
    private static readonly string[] Names = { "Aki", "Ben", "Cai" };
    private readonly RulesFixture m_Fx = new();
    private readonly MenuTop_CharacterCardInfo_NoDrag[] m_Top = new MenuTop_CharacterCardInfo_NoDrag[3];
    private readonly MenuTop_CharacterCardInfo[] m_Drag = new MenuTop_CharacterCardInfo[3];
    private readonly Image m_DragImage;
    private readonly CanvasGroup m_Lock;
    private readonly SceneObject m_EditCanvas;
    /// <summary>
    /// Filled by the callback that DrawTop passes to the cards, so a test can see which member and
    /// place a tap reported.
    /// </summary>
    private readonly List<(CharacterInfo? chara, int id)> m_Taps = new();

    /// <summary>
    /// Labels count from 1 and places from 0, so member p goes to place p - 1. HP and MP start at
    /// their maximum, and a test lowers only what it is about.
    /// </summary>
    public CharacterCardTests()
    {
        for (int p = 1; p <= 3; p++)
        {
            var name = Names[p - 1];
            m_Fx.Set<Player>((PlayerLabel)p, r => { r.InitHP = 100; r.InitMP = 40; r.CharacterName_jp = name; r.CharacterName_en = name; });
            var c = GlobalParam.playerInfo[p];
            c.characterType = eCharacterType.Player;
            c.saveParam.playerLabel = (PlayerLabel)p;
            c.saveParam.lv = 1;
            c.saveParam.hpNow = 100;
            c.saveParam.mpNow = 40;
            c.saveParam.orderFront = true;
            GlobalParam.forcePlayer[p - 1] = (PlayerLabel)p;
        }
        // Taps and drags reach the cards through the event system, and the cards read the
        // selection from the menu manager, so both exist before any card is built.
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        new SceneObject("Menu").AddComponent<MenuManager>();
        var root = new SceneObject("Root");
        var top = FrameworkObjects.MakeCanvas("TopCards", 10, root.transform);
        for (int n = 0; n < 3; n++) m_Top[n] = CharacterCardObjects.TopCard(top, n, new Vector2(-300f + 300f * n, 0f));
        // the drag cards in front, each place apart from the others
        var edit = m_EditCanvas = FrameworkObjects.MakeCanvas("EditCards", 20, root.transform);
        for (int n = 0; n < 3; n++) m_Drag[n] = CharacterCardObjects.DragCard(edit, n, new Vector2(-300f + 300f * n, 0f));
        m_DragImage = UiFactory.Rect("DragCardImage", edit, Vector2.zero, new Vector2(200f, 160f)).AddComponent<Image>();
        // The picture floats under the finger during a drag. If it took raycasts, it would cover
        // the card below it and no drop place would be found.
        m_DragImage.raycastTarget = false;
        m_DragImage.enabled = false;
        m_Lock = UiFactory.Rect("Commands", edit, new Vector2(0f, -300f), new Vector2(400f, 80f)).AddComponent<CanvasGroup>();
        // The three cards share one floating picture, one list of possible drop places and one
        // group to lock, so whichever card is dragged works on the same objects.
        foreach (var card in m_Drag)
        {
            card.dragRectTransform = edit.rectTransform;
            card.dragCardImage = m_DragImage;
            card.dragCards = m_Drag.ToArray<MenuTop_CharacterCardInfo?>();
            card.dragLockGroups = new CanvasGroup?[] { m_Lock };
        }
        // Lets the new objects start up before the selection is set and cards are drawn.
        m_Fx.Host.Step(2);
        MenuManager.I!.selectChara = 0;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// For occupied places only: an empty one has no character, and the null is not checked here.
    /// </summary>
    private static CharacterInfo Chara(int place) => MCharaParam.GetForceCharaInfo(place)!;

    private void DrawTop()
    {
        for (int n = 0; n < 3; n++) m_Top[n].SetParam(MCharaParam.GetForceCharaInfo(n), n, (c, id) => m_Taps.Add((c, id)), true);
    }

    /// <summary>
    /// Passes no callback, so these cards are drawn for dragging and not for selecting. Calling it
    /// again after forcePlayer changes is what makes an emptied place show.
    /// </summary>
    private void DrawDrag(bool dragEnable = true)
    {
        for (int n = 0; n < 3; n++) m_Drag[n].SetParam(MCharaParam.GetForceCharaInfo(n), n, null, dragEnable, true);
    }

    /// <summary>
    /// The screen position for touches, taken from the card's frame image, which is there for an
    /// empty place too.
    /// </summary>
    private Vector2 Centre(MenuTop_CharacterCardInfo card) => UIGeometry.ScreenCenterOf(card.cardImage!.sceneObject)!.Value;

    [Theory]
    // a quarter of 100 is still low; one more is not
    [InlineData(25, 40, false, true)]
    [InlineData(26, 40, false, false)]
    [InlineData(100, 10, false, false)]
    [InlineData(0, 40, true, true)]
    public void HP_at_a_quarter_of_its_maximum_or_below_is_red_and_a_fallen_member_is_tinted(int hp, int mp, bool dead, bool red)
    {
        Chara(0).saveParam.hpNow = hp;
        Chara(0).saveParam.mpNow = mp;
        DrawTop();

        var card = m_Top[0];
        Assert.Equal(hp.ToString(), card.hpText!.text);
        // The limit is included: 25 of 100 is red and 26 is white. HP 0 is red as well and also
        // tints the portrait, which being low alone does not do.
        Assert.Equal(red ? GlobalDefine.FCOLOR_RED2 : GlobalDefine.FCOLOR_WHITE, card.hpText.color);
        // MP 10 of 40 is a quarter too
        Assert.Equal(mp == 10 ? GlobalDefine.FCOLOR_RED2 : GlobalDefine.FCOLOR_WHITE, card.mpText!.color);
        Assert.Equal(dead ? GlobalDefine.CDEAD_PLAYER_COLOR : Color.white, card.charaImage!.color);
        Assert.True(card.charaObject!.activeSelf);
    }

    [Fact]
    public void A_fallen_member_can_still_be_selected()
    {
        Chara(2).saveParam.hpNow = 0;
        DrawTop();
        // The drag cards lie at the same positions on the canvas with the higher order, so they
        // would take the tap before the top card.
        m_EditCanvas.SetActive(false);
        m_Fx.Host.Tap(UIGeometry.ScreenCenterOf(m_Top[2].cardImage!.sceneObject)!.Value);

        Assert.Equal(2, MenuManager.I!.selectChara);
        Assert.Equal(new[] { (Chara(2), 2) }, m_Taps.Select(t => (t.chara!, t.id)));
    }

    [Theory]
    [InlineData(Language.JP, true, 0)]
    [InlineData(Language.JP, false, 1)]
    [InlineData(Language.EN, true, 2)]
    [InlineData(Language.EN, false, 3)]
    public void The_row_mark_takes_the_English_sprites_two_further_on(Language language, bool front, int sprite)
    {
        GlobalParam.language = language;
        Chara(1).saveParam.orderFront = front;
        DrawTop();
        // The sprite number is built from two choices: the back row adds 1 and English adds 2, so
        // English and back row give 3.
        Assert.Equal(sprite, m_Top[1].orderImage!.GetSpriteNo());
    }

    [Fact]
    public void Ailments_fill_the_icons_from_the_first()
    {
        var c = Chara(0);
        c.stateList[(int)StateType.POIZ] = 3f;
        c.stateList[(int)StateType.SIRN] = 1f;
        DrawTop();

        var icons = m_Top[0].statusIcon;
        // Icons are filled without gaps, while the sprite follows the ailment: the second ailment
        // takes icon 1 but shows sprite 2. Unused icons are switched off.
        Assert.Equal((true, 0), (icons[0]!.sceneObject.activeSelf, icons[0]!.GetSpriteNo()));
        Assert.Equal((true, 2), (icons[1]!.sceneObject.activeSelf, icons[1]!.GetSpriteNo()));
        Assert.False(icons[2]!.sceneObject.activeSelf);

        // healed, the card is drawn again without them
        c.stateList[(int)StateType.POIZ] = 0f;
        c.stateList[(int)StateType.SIRN] = 0f;
        // The short form of SetParam redraws with the place and callback given before. Without
        // this call the card would keep the old icons.
        m_Top[0].SetParam(c);
        Assert.All(icons, i => Assert.False(i!.sceneObject.activeSelf));
    }

    [Fact]
    public void The_frame_marks_the_selected_place_and_an_empty_place_is_grey_without_its_member_and_button()
    {
        GlobalParam.forcePlayer[1] = PlayerLabel.NONE;
        MenuManager.I!.selectChara = 2;
        DrawTop();

        // Selection outranks emptiness in the frame colour: place 1 is grey only as long as
        // another place is selected, as the second half shows.
        Assert.Equal(new[] { Color.white, MenuTop_CharacterCardBase.EMPTY_COLOR, GlobalDefine.CCOLOR_SELECT }, m_Top.Select(c => c.cardImage!.color));
        Assert.False(m_Top[1].charaObject!.activeSelf);
        Assert.False(m_Top[1].infoButtonObject!.activeSelf);
        Assert.True(m_Top[0].infoButtonObject!.activeSelf);
        Assert.Equal("Cai", m_Top[2].nameText!.text);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), m_Top[2].nameObject!.transform.localScale);

        // the empty place selected takes the selection colour too
        MenuManager.I.selectChara = 1;
        DrawTop();
        Assert.Equal(GlobalDefine.CCOLOR_SELECT, m_Top[1].cardImage!.color);
        Assert.Equal(Color.white, m_Top[2].cardImage!.color);
    }

    [Fact]
    public void A_card_without_a_callback_takes_no_selection()
    {
        // The null callback is what makes OnSelect do nothing, so the selection stays at place 0
        // and does not move to place 1. The last argument hides the info button.
        m_Top[1].SetParam(Chara(1), 1, null, false);
        m_Top[1].OnSelect();
        Assert.Equal(0, MenuManager.I!.selectChara);
        Assert.False(m_Top[1].infoButtonObject!.activeSelf);
    }

    [Fact]
    public void A_card_dropped_on_another_swaps_the_two_places_and_the_selection_stays_on_its_place()
    {
        DrawDrag();
        m_Fx.Host.Drag(Centre(m_Drag[0]), Centre(m_Drag[2]));

        Assert.Equal(new[] { PlayerLabel.PLAYER_03, PlayerLabel.PLAYER_02, PlayerLabel.PLAYER_01 }, GlobalParam.forcePlayer);
        Assert.Equal(new[] { "Cai", "Ben", "Aki" }, m_Drag.Select(c => c.nameText!.text));
        // The selection belongs to the place and not to the member, so after the swap place 0 is
        // still selected and now shows Cai.
        Assert.Equal(0, MenuManager.I!.selectChara);
        Assert.Equal(new[] { GlobalDefine.CCOLOR_SELECT, Color.white, Color.white }, m_Drag.Select(c => c.cardImage!.color));
        Assert.True(m_Drag[0].charaImage!.enabled);
        // The drop has to undo what the drag changed: the portrait returns, the floating picture
        // goes, the panel takes touches again and no card stays lit as a target.
        Assert.False(m_DragImage.enabled);
        Assert.True(m_Lock.blocksRaycasts);
        Assert.All(m_Drag, c => Assert.False(c.DragRayCastHit));
    }

    [Fact]
    public void While_a_card_is_carried_its_picture_floats_the_panels_wait_and_the_card_under_the_finger_lights()
    {
        DrawDrag();
        var from = Centre(m_Drag[1]);
        var over = Centre(m_Drag[2]);
        // The touch is played in separate steps because the checks need the state in the middle of
        // a drag; Host.Drag would also let go.
        m_Fx.Host.TouchDown(from, 0);
        m_Fx.Host.Step();
        m_Fx.Host.TouchMove(Vector2.Lerp(from, over, 0.5f), 0);
        m_Fx.Host.Step();
        m_Fx.Host.TouchMove(over, 0);
        m_Fx.Host.Step();

        Assert.False(m_Drag[1].charaImage!.enabled);
        Assert.True(m_DragImage.enabled);
        Assert.Equal(0.5f, m_DragImage.color.a);
        // The command panel is locked by no longer blocking raycasts, so it cannot be pressed
        // while a card is carried.
        Assert.False(m_Lock.blocksRaycasts);
        Assert.Equal(new[] { false, false, true }, m_Drag.Select(c => c.DragRayCastHit));
        // the drag draws the frames without the selection: only the card under the finger is lit
        Assert.Equal(new[] { Color.white, Color.white, GlobalDefine.CCOLOR_SELECT }, m_Drag.Select(c => c.cardImage!.color));

        // Letting go over place 2 completes the swap of places 1 and 2, so what was checked above
        // belonged to a live drag.
        m_Fx.Host.TouchUp(over, 0);
        m_Fx.Host.Step();
        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.PLAYER_03, PlayerLabel.PLAYER_02 }, GlobalParam.forcePlayer);
    }

    public static TheoryData<string, float> Drops => new()
    {
        // dropped back on its own place, or out below every card
        { "own", 0f },
        { "outside", -300f },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_card_dropped_on_its_own_place_or_outside_every_card_swaps_nothing_and_restores_the_card(string where, float down)
    {
        DrawDrag();
        var from = Centre(m_Drag[1]);
        // Thirty units to the side still lie within the card itself, while 300 down is below the
        // row of cards. Both end without another card as target.
        m_Fx.Host.Drag(from, from + new Vector2(where == "own" ? 30f : 0f, down));

        Assert.Equal(new[] { PlayerLabel.PLAYER_01, PlayerLabel.PLAYER_02, PlayerLabel.PLAYER_03 }, GlobalParam.forcePlayer);
        Assert.True(m_Drag[1].charaImage!.enabled);
        Assert.False(m_DragImage.enabled);
        Assert.True(m_Lock.blocksRaycasts);
        // The frames were drawn without the selection during the drag, so the selected place has
        // to get its colour back even though nothing was swapped.
        Assert.Equal(new[] { GlobalDefine.CCOLOR_SELECT, Color.white, Color.white }, m_Drag.Select(c => c.cardImage!.color));
        Assert.Null(m_Drag[1].m_DragObject);
    }

    [Fact]
    public void A_member_dropped_on_an_empty_place_moves_there_and_leaves_its_place_empty()
    {
        GlobalParam.forcePlayer[2] = PlayerLabel.NONE;
        DrawDrag();
        m_Fx.Host.Drag(Centre(m_Drag[0]), Centre(m_Drag[2]));

        // An empty place takes part in the swap like any other: NONE moves to place 0 and the
        // member to place 2.
        Assert.Equal(new[] { PlayerLabel.NONE, PlayerLabel.PLAYER_02, PlayerLabel.PLAYER_01 }, GlobalParam.forcePlayer);
        Assert.False(m_Drag[0].charaObject!.activeSelf);
        Assert.Equal("Aki", m_Drag[2].nameText!.text);
        // the selection stays on place 0, now empty
        Assert.Equal(new[] { GlobalDefine.CCOLOR_SELECT, Color.white, Color.white }, m_Drag.Select(c => c.cardImage!.color));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_drag_from_an_empty_place_or_from_a_card_whose_drag_is_off_does_nothing(bool emptyPlace, bool dragEnable)
    {
        if (emptyPlace) GlobalParam.forcePlayer[0] = PlayerLabel.NONE;
        DrawDrag(dragEnable);
        // Copied, because the drop would write into the same array and the comparison at the end
        // would then prove nothing.
        var before = GlobalParam.forcePlayer.ToArray();
        var from = Centre(m_Drag[0]);
        m_Fx.Host.TouchDown(from, 0);
        m_Fx.Host.Step();
        m_Fx.Host.TouchMove(Centre(m_Drag[1]), 0);
        m_Fx.Host.Step();
        // Checked before letting go: a drag refused at its start must not show the picture, lock
        // the panel or light a target in the meantime.
        Assert.False(m_DragImage.enabled);
        Assert.True(m_Lock.blocksRaycasts);
        Assert.All(m_Drag, c => Assert.False(c.DragRayCastHit));
        m_Fx.Host.TouchUp(Centre(m_Drag[1]), 0);
        m_Fx.Host.Step();

        Assert.Equal(before, GlobalParam.forcePlayer);
        Assert.Null(m_Drag[0].m_DragObject);
    }
}
