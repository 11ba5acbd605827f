/*
 * Builds the weapon screen and hands its parts to WeaponSelectionScreen. Category tabs run along
 * the top; below them stand the weapon list, the stage with the data sheet under it, and the side
 * figures. The 3D model is not part of the page: Stand hangs it under the node from MenuParts, and
 * the stage only holds the component that turns it. WeaponCard is a template for the list, while
 * the tabs and part tiles are built at once in fixed numbers.
 */
using Kestrane.MainMenu;
using QuorvelLib;

namespace Kestrane.Assets;

/// <summary>The weapon screen: the list on the left, the model over its data sheet, the figures on the right.</summary>
public static class WeaponSelectionLayout
{
    const float SideWidth = 264;
    const float TabHeight = 52;
    const float CardHeight = 92;
    const float ActionWidth = 216;
    const float PartWidth = 76;
    const float PartHeight = 80;
    const float PartTextSize = 12;
    const float PartPlateShade = 0.45f;
    const float StandHeight = 0.17f;
    const float StandScale = 0.68f;

    /// <summary>For a panel that ends in a list, whose scroll bar takes the place of the right padding.</summary>
    internal static readonly Edges ListPadding = new(Theme.Gap + 2, Theme.Wide, Theme.Tight, Theme.Gap);

    /// <summary>For a panel that covers another.</summary>
    internal static readonly Sprite OpaquePlate = Theme.Raised(Color.Hex(0x202733), Color.Hex(0x12161D), Theme.Line);

    /// <summary>The weapon that stands for each category on its tab.</summary>
    static readonly short[] Emblems = [83, 101, 10, 32, 2];

    public static WeaponSelectionScreen Build(MenuParts menu)
    {
        var readout = WeaponReadoutLayout.Build(out var sheet, out var side);
        // Has to come before the stage, whose Weapon3DRotating needs the turntable.
        var stand = Stand(menu.weaponStand, out var turntable);
        // MainAction puts the equip and buy buttons in the same corner, so they overlap if both
        // are shown. The halo is a child of the equip button and reaches past its edges by
        // Theme.Tight, which leaves a rim visible around it.
        var stage = Group(
                Picture(out var glow, Theme.Spot).Stretch(),
                Assembly(out var parts, menu.modal).AlongBottom(),
                MainAction(Button(out var equip, Theme.Primary, Loc.GetText("M_EQUIP"), "Ui/check"))
                    .With(Picture(out var fitness, Theme.Halo).Stretch(-Theme.Tight)),
                MainAction(Button(out var buy, Theme.Primary, MainMenuTextController.weaponShop)))
            .Named("Stage").Having(new Weapon3DRotating { rotObj = turntable });
        // The cards go into the scroll's content, while the selection marker is first added to the
        // panel itself.
        var weapons = Panel(ScrollList(out var scroll).Grow()).Pad(ListPadding with { Top = Theme.Gap })
            .Selecting(out SelectionList<WeaponElement> list, WeaponCard, scroll.Content);

        // The page has no bottom bar, so it uses BelowHeader, with a smaller top margin to bring
        // the tabs close to the header. The equipped mark is made once for the whole screen, not
        // for each card.
        return Page("Weapons",
                Column(
                    CategoryTabs(out var toolbar),
                    Row(weapons.Width(SideWidth), Column(stage.Grow(), sheet).Grow(), side.Width(SideWidth))
                        .AlignItems(Align.Stretch).Grow())
                .Stretch(MenuKit.BelowHeader with { Top = MenuKit.HeaderHeight + Theme.Gap }),
                EquippedMark().Ref(out var equipped))
            .Appearing().Hidden()
            .Add(new WeaponSelectionScreen
            {
                toolbar = toolbar,
                list = list,
                scroll = scroll,
                readout = readout,
                parts = parts,
                weapon3D = stand,
                gradeIcons = Catalogs.Grades,
                weaponBackground = glow,
                equipped = equipped,
                equip = equip.button,
                equipGraphic = fitness,
                buy = buy.button,
                modal = menu.modal,
                routing = menu.routing,
            });
    }

    static Weapon3D Stand(Node parent, out Node turntable)
    {
        // The weapon's own turn and scale are kept on this inner node. Turning the turntable then
        // leaves them alone, and a model placed here takes on both.
        var spawnPoint = new Node("Spawn point")
        {
            LocalRotation = Rotations.Euler(0, 100),
            LocalScale = new Vector3(StandScale),
        };
        turntable = new Node("Turntable") { LocalPosition = Vector3.UnitY * StandHeight }.With(spawnPoint);
        return turntable.SetParent(parent)
            .Add(new Weapon3D { spawnPoint = spawnPoint, notAssembledMaterial = Material.Ghost(Theme.Ally) });
    }

    /// <summary>
    /// Also places the assembly column, so all the stage's main actions share one width and one
    /// corner.
    /// </summary>
    static Node MainAction(Node button) => button.Width(ActionWidth).At(Anchor.BottomRight, 0, Theme.Tight);

    static Node CategoryTabs(out WeaponToolbar toolbar)
    {
        // The same tabs are used for the marker, the row and the toolbar. A list keeps them
        // single, where a lazy query would build new ones on each reading.
        var tabs = Emblems.Select(CategoryTab).ToList();
        // Unlike the screen's other markers this one starts visible, on the first tab. Emblems
        // must therefore have at least one entry.
        var marker = MenuKit.SelectionMarker().SetParent(tabs[0]);
        return toolbar = Row([.. tabs.Select(tab => tab.Node.Grow())])
            .Add(new WeaponToolbar { items = tabs, selection = marker });
    }

    static SelectableItem CategoryTab(short emblem)
    {
        // The category comes from the weapon's type, not from the tab's place. Putting an id of
        // another type into Emblems changes the tab's caption and node name along with its
        // picture.
        var wd = KsData.data.weapon[emblem];
        return Row(
                Picture(KsData.weaponList[wd].icon, fit: Fit.Inside).Size(TabHeight * 2, TabHeight - Theme.Gap),
                Text(Loc.GetText($"M_CATEGORY_{wd.type}"), Theme.Caption.In(Theme.Ink).Wrapped).Width(TabHeight * 2))
            .Named(Weapon.CategoryName(wd.type)).Justify(Align.Center).Height(TabHeight)
            .On(Theme.CardPlate).Hoverable().Add(new SelectableItem());
    }

    /// <summary>
    /// The dark block comes after the wash and the picture, so it dims them, and before the name
    /// and the mark, which stay bright. The wrench and the progress bar share the bottom right
    /// corner, and the bar starts hidden. CardHeight serves as the bar's width there, making it 92
    /// long.
    /// </summary>
    static WeaponElement WeaponCard() =>
        Group(
            WeaponKit.GradeWash(out var grade),
            WeaponKit.WeaponPicture(out var picture).Stretch(new Edges(Theme.Gap, Theme.Tight, Theme.Gap, Theme.Loose)),
            Group(
                Icon("Ui/lock", WeaponKit.MarkSize, Theme.Muted).At(Anchor.TopRight, -Theme.Gap, -Theme.Gap)
                    .Ref(out var locked),
                Icon("Ui/wrench", WeaponKit.MarkSize, Theme.Accent).At(Anchor.BottomRight, -Theme.Gap, Theme.Gap)
                    .Ref(out var ready),
                Bar(out var progress, Theme.Ally).Width(CardHeight).At(Anchor.BottomRight, -Theme.Gap, Theme.Gap)
                    .Hidden())
            .On(Theme.Rounded, Theme.Night.WithAlpha(0.3f)).Stretch().Ref(out var block),
            Text(out var name, Theme.Body.Bold.Shadowed).At(Anchor.BottomLeft, Theme.Gap, Theme.Tight),
            Icon(out var mark, WeaponKit.MarkSize).At(Anchor.TopLeft, Theme.Gap, -Theme.Gap).Hidden())
        .Named("Weapon").Height(CardHeight).On(Theme.CardPlate).Hoverable()
        .Add(new WeaponElement
        {
            icon = picture,
            weaponName = name,
            gradeIcons = Catalogs.Grades,
            gradeImage = grade,
            imageBuff = mark,
            buff = WeaponKit.Buff,
            deBuff = WeaponKit.Debuff,
            block = block,
            lockImg = locked,
            assmIcon = ready,
            assmProgress = progress,
        });

    static Node EquippedMark() =>
        Row(Text(Loc.GetText("M_EQUIPPED"), Theme.Caption.Sized(11).In(Theme.InkOnAccent)))
            .Pad(Theme.Gap, 2).On(Theme.Rounded, Theme.Accent).At(Anchor.BottomRight, -Theme.Gap, Theme.Gap).Hidden();

    static Node Assembly(out PartsList parts, ModalWindow modal)
    {
        // Makes the largest number of tiles an assembly can need, so no tile has to be added
        // later. ToList matters because the tiles are recoloured next and then placed: a lazy
        // query would place fresh, uncoloured ones.
        var tiles = Enumerable.Range(0, AssemblyRules.MostParts)
            .Select(_ => WeaponKit.PartTile(PartWidth, PartHeight, PartTextSize)).ToList();

        // Here the icons take the grade's colour, and would be lost on a plate of the same.
        tiles.ForEach(tile => tile.gradeBg.Color = Color.White.Shade(PartPlateShade));
        var column = Column(Theme.Tight,
            Text(out var warning, Theme.Small.Bold.In(Theme.Bad).Wrapped.Centered.Outlined),
            Button(out var assemble, Theme.Primary, MainMenuTextController.create, "Ui/wrench"),
            MenuKit.ProcessTimer(out var timer));
        // The slot sits on the whole column, so the warning, the button and the timer move and
        // hide together. The modal window is passed on to the TimerFinisher.
        var slot = MainAction(column).Add(new WeaponProductionSlot
        {
            button = assemble.button,
            timer = timer,
            warnText = warning,
            finisher = new TimerFinisher(modal),
        });
        // The slot is a child of this row, so hiding the row hides the assemble button and its
        // timer together with the tiles.
        return parts = Row(Theme.Tight, [.. tiles.Select(tile => tile.Node), slot]).Height(PartHeight).Hidden()
            .Add(new PartsList { list = tiles, slot = slot });
    }
}
