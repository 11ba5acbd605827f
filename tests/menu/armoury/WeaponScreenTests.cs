/*
 * Checks the weapon screen in a running menu: assembling and equipping, the way to the shop, the
 * comparison and proficiency curves, the damage figures and the chooser of copies. Each test
 * builds a profile with Start and opens the screen with OpenWeapons, then reads results from the
 * screen's own objects or from Game.pData. An equipped weapon reaches the profile only when the
 * screen is left, so tests click back or press Escape before they look for it. Expected damage
 * comes from ShotRoll, which runs the game's rules with the fixed Draw in place of chance.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using QuorvelLib.Resolution;
using QuorvelLib.StatsModule;
using static Kestrane.Tests.ArmouryPlay;

namespace Kestrane.Tests;

public class WeaponScreenTests
{
    const short Wasp = 82;
    const short Nugget = 15;

    [Fact]
    public void An_assembled_weapon_survives_a_crash_and_is_carried_into_battle()
    {
        using var game = Start(profile => profile.AddRecipe(Patrol));
        game.Click(game.OpenWeapons().list.FindById(Patrol)!);
        game.Assemble();
        Assert.Empty(Game.pData.parts);

        // A day passes while the game is dead, long enough for the assembly to end, so the copy
        // must come from the stored production.
        game.KillAndRestart(TimeSpan.FromDays(1));
        game.RunUntil(() => Copies(Patrol) > 0);
        game.Click(game.OpenWeapons().list.FindById(Patrol)!);
        game.Click("equip");
        // The click on equip only marks the choice; the profile changes when back closes the
        // screen.
        Assert.NotEqual(Patrol, Game.pData.SelectedWeapon().uid);
        game.Click("back");

        game.KillAndRestart();
        // The second restart shows that the copy was stored once and that the spent parts did not
        // come back.
        Assert.Equal((1, 0), (Copies(Patrol), Game.pData.parts.Count));
        game.Click("toBattle");
        game.Click("play");
        game.AcceptStart();
        Assert.Equal(Patrol, Owner.planningPers.ammunition.hand.myId);
    }

    [Fact]
    public void Finishing_early_pays_once_and_offers_the_weapon_at_once()
    {
        using var game = Start(profile =>
        {
            profile.AddRecipe(Patrol);
            profile.hard = 1000;
        });
        game.Click(game.OpenWeapons().list.FindById(Patrol)!);
        game.Assemble();
        // The price follows from the time left, so it has to be read while the production still
        // runs, before the finish ends it.
        var price = KsData.meta.TimeCost(Game.procManager.GetWeaponProduction(Patrol)!.timeLeft);

        game.Click("timerButton");
        game.Confirm();

        Assert.True(game.Shows("equip"));
        // A production left in store would be over after a day and hand out a second copy; RunFor
        // gives it the chance to.
        game.KillAndRestart(TimeSpan.FromDays(1));
        game.RunFor(2);
        Assert.Equal((1, 1000 - price), (Copies(Patrol), Game.pData.hard));
    }

    /// <summary>
    /// Warlord is of grade 2. Armory 0 with all parts brings only the warning, armory 1 with a part
    /// missing brings neither offer nor warning, and armory 1 with all parts brings the offer.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, true)]
    [InlineData(1, false, false, false)]
    [InlineData(1, true, true, false)]
    public void Assembly_needs_the_armory_and_every_part(byte armory, bool hasParts, bool offered, bool warned)
    {
        using var game = Start(profile =>
        {
            profile.buildLvl[(int)BuildingType.armory] = armory;
            profile.AddRecipe(Warlord);
            if (!hasParts)
                profile.parts.RemoveAt(0);
        });
        var screen = game.OpenWeapons();

        game.Click(screen.list.FindById(Warlord)!);

        Assert.Equal(offered, screen.parts.slot.button.Interactable);
        Assert.Equal(offered, screen.list.FindById(Warlord)!.assmIcon.ActiveSelf);
        Assert.Equal(warned, game.Shows(Loc.GetText("CANT_PRODUCE_THIS_GRADE")!));
    }

    [Fact]
    public void A_look_through_the_weapons_equips_nothing_and_asks_nothing()
    {
        using var game = Start(profile =>
        {
            KsData.profileCreator.AddWeapon(profile, Flint);
            var (merc, first) = (profile.SelectedMercenary(), profile.SelectedWeapon());
            // The mercenary ends up holding the later of two copies with the same uid, while the
            // first is broken. selectedWeapon is an index into weapons, so a screen that turned
            // the uid back into its first match would change it.
            profile.weapons.Add(new PlayerData.Weapon { uid = first.uid, durability = first.durability });
            first.durability = 0;
            merc.selectedWeapon = (short)(profile.weapons.Count - 1);
        });
        var held = Game.pData.SelectedMercenary().selectedWeapon;
        var (requests, from) = (0, game.CurrentScreen);
        Signals.Get<TryToChangeWeapon>().AddListener((_, _) => requests++);

        var screen = game.OpenWeapons();
        game.Click("shotgun");
        game.Click("assaultRifles");
        Assert.False(game.Shows("equip"));
        game.Click(screen.list.FindById(Flint)!);
        game.Click("equip");
        game.Click(screen.list.FindById(Game.pData.weapons[held].uid)!);
        game.Click("equip");
        game.Click("back");

        // Flint was equipped and the held weapon then put back, so on leaving nothing differed and
        // no request was due.
        Assert.Equal(0, requests);
        Assert.Equal(from, game.CurrentScreen);
        Assert.Equal(held, game.StoredProfile.SelectedMercenary().selectedWeapon);
    }

    [Fact]
    public void A_poorly_known_weapon_is_equipped_only_after_a_yes()
    {
        using var game = Start(profile => KsData.profileCreator.AddWeapon(profile, Wasp));
        var screen = game.OpenWeapons();
        game.Click("pp");
        game.Click(screen.list.FindById(Wasp)!);

        game.Click("equip");
        game.Click("no");
        // A no leaves the choice as it was, so the next click on equip asks again.
        Assert.False(screen.WasChanged());

        game.Click("equip");
        game.Confirm();
        // Escape leaves the screen as back does, and so applies the confirmed choice.
        game.Press(Key.Escape);
        Assert.Equal(Wasp, Game.pData.SelectedWeapon().uid);
    }

    [Fact]
    public void An_exclusive_weapon_leads_to_the_shop()
    {
        using var game = Start(_ => { });
        game.Click(game.OpenWeapons().list.FindById(Nugget)!);

        game.Click("buy");

        Assert.Equal(Routing.States.shop, game.CurrentScreen);
        Assert.True(game.Shows("Полярная звезда"));
    }

    [Fact]
    public void A_comparison_draws_the_second_curve_and_ends_on_the_weapon_now_chosen()
    {
        using var game = Start(_ => { });
        var readout = game.OpenWeapons().readout;
        var inHand = KsData.data.weapon[Game.pData.SelectedWeapon().uid];

        game.Click("compareWith");
        game.Click(readout.weaponCompare.scrollList.Find(inHand.myId)!);
        var end = readout.weaponCompare.line.Points[^1];
        // The curve comes down to zero one metre past the weapon's range. That distance is taken
        // as a share of CurveDrawer.Metres and scaled to the drawer's width; a range of 25 would
        // end at 26 metres.
        Assert.Equal((inHand.range + 1) / CurveDrawer.Metres * readout.curveDrawer.rect.Width, end.X, 0.01f);
        Assert.Equal(0, end.Y);

        game.Click("shotgun");
        game.Click("compareWith");
        Assert.True(game.Shows("Боец плохо владеет"));
        // The curve of the earlier comparison must not stay once another category is open.
        Assert.False(readout.weaponCompare.line.Node.ActiveSelf);
    }

    [Fact]
    public void The_comparison_list_heads_each_category_by_its_name()
    {
        const short Whisper = 1;
        using var game = Start(profile => KsData.profileCreator.AddWeapon(profile, Whisper));
        var list = game.OpenWeapons().readout.weaponCompare.scrollList;

        game.Click("compareWith");

        var headings = list.groups.Select(group => group.text.Text).ToList();
        Assert.Contains("Снайперские винтовки", headings);
        Assert.Contains("Штурмовые винтовки", headings);
    }

    [Theory]
    [InlineData("assaultRifles", true)]
    [InlineData("shotgun", false)]
    public void The_mercenarys_own_curve_lies_on_the_side_that_his_proficiency_says(string tab, bool above)
    {
        using var game = Start(_ => { });
        var readout = game.OpenWeapons().readout;

        game.Click(tab);

        // A larger Y at the first point means that his curve starts above the weapon's own.
        Assert.Equal(above, readout.line2.Points[0].Y > readout.curveDrawer.line.Points[0].Y);
    }

    // The rifleman knows rifles well and shotguns poorly.
    [Theory]
    [InlineData("assaultRifles", 1)]
    [InlineData("shotgun", -1)]
    public void The_damage_shown_is_what_his_shots_roll_and_its_change_is_that_of_the_mean(string tab, int sign)
    {
        using var game = Start(_ => { });
        var screen = game.OpenWeapons();
        game.Click(tab);
        var readout = screen.readout;

        var (basic, inHand) = (Range(readout.stats.damage.value), Range(readout.mainStats.damage.value));
        // Tags are stripped first, since the search for the signed number and StartsWith below
        // need bare text.
        var caption = Regex.Replace(readout.compatability.damage.Text ?? "", "<[^>]+>", "");
        var change = float.Parse(Regex.Match(caption, @"[+-]\d+\.\d").Value, CultureInfo.InvariantCulture);

        var (lowest, highest) = ShotRoll(screen.activeWeaponUid);
        // The tolerance of 0.05 is half a tenth, which lets the labels be rounded to one decimal.
        Assert.Equal(lowest, inHand.Min, 0.05f);
        Assert.Equal(highest, inHand.Max, 0.05f);
        Assert.Equal(sign, Math.Sign(change));
        // The change of the mean is half the difference of the sums: from 10 — 20 to 12 — 24 it is
        // (36 - 30) / 2 = 3.
        Assert.Equal((inHand.Min + inHand.Max - basic.Min - basic.Max) / 2, change, 0.1f);
        Assert.StartsWith("Средний урон", caption);
    }

    [Fact]
    public void A_drag_turns_the_model()
    {
        using var game = Start(_ => { });
        var model = game.OpenWeapons().weapon3D.weapon!;
        var before = model.Rotation;
        var middle = Scenes.Find<Weapon3DRotating>()!.Rect.ScreenArea.Center;

        game.Drag(middle, middle + new Vector2(200, 0));

        Assert.NotEqual(before, model.Rotation);
    }

    [Fact]
    public void Every_weapon_shows_its_picture_and_its_texts()
    {
        // Start fills this list through its callback, so it has to exist before the game and is
        // read only afterwards.
        var weapons = new List<short>();
        using var game = Start(profile =>
        {
            foreach (var wd in KsData.data.weapon.dict.Values.Where(wd => wd.type != Weapon.pistols))
            {
                weapons.Add(wd.myId);
                if (wd.grade == WeaponGrade.Basic)
                    KsData.profileCreator.AddWeapon(profile, wd.myId);
            }
        });
        var screen = game.OpenWeapons();

        foreach (var wd in weapons.Select(uid => KsData.data.weapon[uid]))
        {
            // The list follows the chosen tab, so the category is opened before the element is
            // looked up.
            game.Click(Weapon.CategoryName(wd.type));
            var element = screen.list.FindById(wd.myId)!;
            game.Click(element);

            Assert.Same(KsData.weaponList[wd].icon, element.icon.Sprite);
            Assert.Equal(wd.name, screen.readout.mainStats.weaponName.Text);
            Assert.Empty(game.ClippedTexts());
        }

        Assert.Empty(game.Complaints);
    }

    [Theory]
    [InlineData(1f, 0, 20, 1f)]
    [InlineData(0.2f, 0, 50, 0f)]
    public void The_strip_marks_the_distances_worth_firing_at(float factor, float near, float far, float green)
    {
        using var game = Start(_ => { });
        var strip = game.OpenWeapons().readout.mainStats.bestRange;

        // The accuracy array holds pairs of distance and value: 1 at 0, 0.5 at 20 and 0.2 at 25.
        // Distances become anchors when divided by 40, so the marked stretch ends at 20 / 40 = 0.5
        // for factor 1 and at 50 / 40 = 1.25 for factor 0.2.
        strip.Setup(new() { range = 25, accuracy = [0, 1, 20, 0.5f, 25, 0.2f] }, factor);

        Assert.Equal((near / 40, far / 40), (strip.optimal.AnchorMin.X, strip.optimal.AnchorMax.X));
        Assert.Equal(green, strip.tex.GetPixel(0, 0).G);
        // At two pixels to a metre a range of 25 ends with pixel 49, which is red, and the next
        // one is clear.
        Assert.Equal((new Color(1, 0, 0), Color.Clear), (strip.tex.GetPixel(49, 0), strip.tex.GetPixel(50, 0)));
    }

    [Fact]
    public void The_copy_chooser_prefers_the_most_worn_copy_and_refuses_a_broken_one()
    {
        using var game = Start(profile =>
            profile.weapons.AddRange(new short[] { 30, 0, 5, 30 }.Select(
                durability => new PlayerData.Weapon { uid = Patrol, durability = durability })));
        var chooser = game.OpenWeapons().readout.ws;
        var wd = KsData.data.weapon[Patrol];
        // SelectedWeapon gives an index into the profile's weapons, and the durability there tells
        // which copy it is.
        int Chosen() => Game.pData.weapons[chooser.SelectedWeapon()].durability;

        chooser.Show(Game.pData.weapons.Where(copy => copy.uid == Patrol), KsData.weaponList[wd], wd);
        game.Step();
        // Copies of equal durability share a group. The groups run from the most worn copy that
        // still works to the least worn, with the broken one last, whatever their order in the
        // profile.
        Assert.Equal([(5, 1), (30, 2), (0, 1)], chooser.groups.Select(group => (group.durability, group.id.Count)));

        game.Click(chooser.groups[2].view);
        // The click on the broken group changed nothing: the copy with 5, from the first group,
        // was chosen already.
        Assert.Equal(5, Chosen());
        game.Click(chooser.groups[1].view);
        Assert.Equal(30, Chosen());
    }

    static (float Min, float Max) Range(Label label)
    {
        // The label must hold two numbers joined by a spaced dash; without the dash ends[1]
        // throws.
        var ends = label.Text!.Split(" — ");
        return (float.Parse(ends[0], CultureInfo.InvariantCulture), float.Parse(ends[1], CultureInfo.InvariantCulture));
    }

    /// <summary>The lowest and the highest damage that the rules roll for a plain shot of his from the weapon.</summary>
    static (float Min, float Max) ShotRoll(short weapon)
    {
        var character = KsData.data.character[Game.pData.SelectedMercenary().uid];
        var inHand = KsData.data.CreateAmmunition(weapon, character).hand;
        var shot = KsData.data.ability.GetShotDetails(AbilityId.shot, inHand);
        float Roll(float draw) => Shot.CalculateDamage(inHand, new Draw(draw), new Stats(character), shot);
        // The same shot is reckoned with the draw at 0 and at 1, so both bounds come from the
        // game's rules and not from a second formula in the test.
        return (Roll(0), Roll(1));
    }

    /// <summary>Draws one value for ever; 1, outside a draw's range, stands for the top of a roll.</summary>
    sealed class Draw(float value) : IRandom
    {
        public float Value => value;

        public float Range(float min, float max) => min + (max - min) * value;

        /// <summary>
        /// At 1 this gives max itself: Range(2, 5) yields 2 for a value of 0 and 5 for a value of
        /// 1.
        /// </summary>
        public int Range(int min, int max) => min + (int)((max - min) * value);

        /// <summary>
        /// At 0 a chance above zero succeeds; at 1 no chance up to 1 does, as the comparison is
        /// strict.
        /// </summary>
        public bool Test(float chance) => value < chance;
    }
}
