/*
 * Checks the text, colour and icon that MItem.SetName writes for ingredients, equipment and
 * recipes, either into a row of cells or into a single Text. The constructor prepares the
 * language, the atlas and one table row of each kind. The tests then change what the encyclopedia
 * knows through MBook.Set and call SetName again on the same objects, so a later call also has to
 * replace what an earlier one left behind.
 */
namespace Tavern.Game.Tests.data.rules;

public class MItemNameTests : IDisposable
{
    /// <summary>
    /// The colour passed in by the caller. Finding it in a result shows that the normal case was
    /// taken and not one of the fixed gray or blue ones.
    /// </summary>
    private static readonly Color Brown = new(0.5f, 0.25f, 0f, 1f);

    private readonly RulesFixture m_Fx = new();
    private readonly ParamObject m_Cell;
    private readonly Text m_Plain;

    public MItemNameTests()
    {
        // Only the _en names are filled in below, so the expected texts depend on this language.
        GlobalParam.language = Language.EN;
        GlobalParam.systemAtlas01 = new SpriteAtlas("system", new[]
        {
            new Sprite("icon_0038", 32, 32), new Sprite("icon_carrot", 32, 32), new Sprite("icon_sword", 32, 32), new Sprite("icon_stew", 32, 32),
        });
        m_Fx.Set<Food>(FoodLabel.FOOD_03, f => { f.FoodName_en = "Carrot"; f.IconName = "icon_carrot"; });
        // The price must not be 0: a piece with a buy price of 0 counts as rare and would get a
        // red name.
        m_Fx.Set<Equip>(EquipLabel.EQUIP_020, e => { e.EquipName_en = "Short sword"; e.IconName = "icon_sword"; e.BuyPrice = 100; });
        m_Fx.Set<Recipe>(RecipeLabel.RECIPE_033, r => { r.RecipeName_en = "Stew"; r.IconName = "icon_stew"; });
        m_Cell = new SceneObject("Row").AddComponent<ParamObject>();
        m_Cell.textObject = new Text?[] { SceneObject.CreateRect("Name", m_Cell.transform).AddComponent<Text>() };
        // The icon sits at index 1 and the text at index 0, matching the arguments 0 and 1 that
        // the tests pass to SetName.
        m_Cell.imageObject = new Image?[] { null, SceneObject.CreateRect("Icon", m_Cell.transform).AddComponent<Image>() };
        m_Plain = SceneObject.CreateRect("Plain").AddComponent<Text>();
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// A disabled image is reported as null, so one comparison covers both a hidden icon and its
    /// sprite name.
    /// </summary>
    private (string text, Color color, string? icon) Cell()
    {
        var image = m_Cell.imageObject[1]!;
        return (m_Cell.textObject[0]!.text, m_Cell.textObject[0]!.color, image.enabled ? image.sprite?.name : null);
    }

    [Fact]
    public void AnIngredientIsEmptyMaskedOrNamed()
    {
        MItem.SetName(m_Cell, 0, 1, FoodLabel.NONE, Brown, true);
        Assert.Equal(("－－－－－－－－", GlobalDefine.FCOLOR_GRAY1, (string?)null), Cell());
        MItem.SetName(m_Cell, 0, 1, FoodLabel.FOOD_03, Brown, true);
        Assert.Equal(("？？？？？？？？", GlobalDefine.FCOLOR_GRAY1, "icon_0038"), Cell());
        MItem.SetName(m_Cell, 0, 1, FoodLabel.FOOD_03, Brown, false);   // shown as known
        Assert.Equal(("Carrot", Brown, "icon_carrot"), Cell());
        MBook.Set(FoodLabel.FOOD_03);
        MItem.SetName(m_Plain, FoodLabel.FOOD_03, Brown, true);
        Assert.Equal(("Carrot", Brown), (m_Plain.text, m_Plain.color));
    }

    [Fact]
    public void ACellNumberBelowZeroLeavesThatCell()
    {
        MBook.Set(FoodLabel.FOOD_03);
        // The image has had no sprite so far, so null means that the call left it alone while
        // still writing the name.
        MItem.SetName(m_Cell, 0, -1, FoodLabel.FOOD_03, Brown, true);
        Assert.Equal(("Carrot", Brown, (string?)null), Cell());
    }

    [Fact]
    public void EquipmentIsColouredByThePiece()
    {
        MBook.Set(EquipLabel.EQUIP_020);
        // Equipment takes no colour from the caller: an added rune turns the name blue, and a
        // lookup by label alone gives the default colour.
        MItem.SetName(m_Cell, 0, 1, new EquipInfo(EquipLabel.EQUIP_020) { magic1 = RuneLabel.RUNE_002 }, true);
        Assert.Equal(("Short sword", GlobalDefine.FCOLOR_BLUE1, "icon_sword"), Cell());
        MItem.SetName(m_Plain, EquipLabel.EQUIP_020, true);
        Assert.Equal(("Short sword", GlobalDefine.FCOLOR_DEFAULT), (m_Plain.text, m_Plain.color));
        MItem.SetName(m_Plain, (EquipInfo?)null, true);
        Assert.Equal(("－－－－－－－－", GlobalDefine.FCOLOR_GRAY1), (m_Plain.text, m_Plain.color));
    }

    /// <summary>
    /// The two targets differ. A cell shows question marks for an unknown recipe and the real name
    /// in blue once hinted, with the icon still masked; a single Text shows dashes in both states
    /// and only changes colour.
    /// </summary>
    [Fact]
    public void ARecipeIsMaskedHintedOrNamed()
    {
        MItem.SetName(m_Cell, 0, 1, RecipeLabel.RECIPE_033, Brown, true);
        MItem.SetName(m_Plain, RecipeLabel.RECIPE_033, Brown, true);
        Assert.Equal(("？？？？？？？？", GlobalDefine.FCOLOR_GRAY1, "icon_0038"), Cell());
        Assert.Equal(("－－－－－－－－", GlobalDefine.FCOLOR_GRAY1), (m_Plain.text, m_Plain.color));

        MBook.Set(RecipeLabel.RECIPE_033, eBookRecipe.HINT);
        MItem.SetName(m_Cell, 0, 1, RecipeLabel.RECIPE_033, Brown, true);
        MItem.SetName(m_Plain, RecipeLabel.RECIPE_033, Brown, true);
        Assert.Equal(("Stew", GlobalDefine.FCOLOR_BLUE1, "icon_0038"), Cell());
        Assert.Equal(("－－－－－－－－", GlobalDefine.FCOLOR_BLUE1), (m_Plain.text, m_Plain.color));

        MBook.Set(RecipeLabel.RECIPE_033, eBookRecipe.OPEN);
        MItem.SetName(m_Cell, 0, 1, RecipeLabel.RECIPE_033, Brown, true);
        Assert.Equal(("Stew", Brown, "icon_stew"), Cell());
        // NONE gives the empty text even with masking switched off, and the icon of the previous
        // call is hidden again.
        MItem.SetName(m_Cell, 0, 1, RecipeLabel.NONE, Brown, false);
        Assert.Equal(("－－－－－－－－", GlobalDefine.FCOLOR_GRAY1, (string?)null), Cell());
    }
}
