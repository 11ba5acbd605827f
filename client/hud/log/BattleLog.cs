/*
 * Turns battle events into chat lines built from localized texts. Callers pass raw names; events
 * end in Line, which puts the styled actor name first and sends the text through LogMessage to the
 * log channel, except for a new turn, which is centred and has no actor. Used, UsedAgainst,
 * PutEffect, Suffered and SteppedOn hold the wordings that events share. Abilities and area
 * weapons get their names through two key tables, so a new one needs its key there before it can
 * be named.
 */
namespace Kestrane.UI;

/// <summary>Words what happens in a turn's playback as lines of the chat's log channel.</summary>
public sealed class BattleLog(Chat chat)
{
    /// <summary>
    /// GetAbilityName indexes this directly, so an ability id below AbilityId.aoe that has no key
    /// here throws KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<byte, string> abilityKeys = new()
    {
        [AbilityId.shot] = "AN_SHOT",
        [AbilityId.burstFire] = "AN_BURST_FIRE",
        [AbilityId.aimedShot] = "AN_AIMED_SHOT",
        [AbilityId.jacanShot] = "AN_JACAN_SHOT",
        [AbilityId.buckshot] = "AN_BUCKSHOT",
        [AbilityId.overwatch] = "AN_OVERWATCH",
        [AbilityId.feetShot] = "AN_FEET_SHOT",
        [AbilityId.doubletShot] = "AN_DOUBLET_SHOT",
        [AbilityId.offhandShot] = "AN_OFFHAND_SHOT",
        [AbilityId.pistolShot] = "AN_PISTOL_SHOT",
        [AbilityId.pistolShooting] = "AN_PISTOL_SHOOTING",
        [AbilityId.anatomicShot] = "AN_ANATOMIC_SHOT",
        [AbilityId.pistolDoublet] = "AN_PISTOL_DOUBLET",
        [AbilityId.binoculars] = "AN_BINOCULARS",
        [AbilityId.evasion] = "AN_EVASION",
        [AbilityId.assault] = "AN_ASSAULT",
        [AbilityId.incArmor] = "AN_INC_ARMOR",
        [AbilityId.masking] = "AN_MASKING",
        [AbilityId.silentStep] = "AN_SILENT_STEP",
        [AbilityId.sprint] = "AN_SPRINT",
        [AbilityId.takePosition] = "AN_TAKE_POSITION",
        [AbilityId.medicine] = "AN_MEDICINE",
        [AbilityId.fade] = "AN_FADE",
        [AbilityId.lieDown] = "AN_LIE_DOWN",
        [AbilityId.stab] = "AN_STAB",
        [AbilityId.marker] = "AN_MARKER",
        [AbilityId.provocation] = "AN_PROVOCATION",
        [AbilityId.freeFade] = "AN_FREE_FADE",
        [AbilityId.changeWeapon] = "AN_CHANGE_WEAPON",
        [AbilityId.move] = "AN_MOVE",
        [AbilityId.reload] = "AN_RELOAD",
    };

    /// <summary>
    /// Keyed by type and not by id, so weapons of one type share a name in the log.
    /// </summary>
    static readonly Dictionary<byte, string> aoeKeys = new()
    {
        [AoeType.fragmentation] = "AN_GRENADE",
        [AoeType.smoke] = "AN_SMOKE_GRENADE",
        [AoeType.stun] = "AN_STUN_GRENADE",
        [AoeType.molotov] = "AN_MOLOTOV_COCKTAIL",
        [AoeType.poison] = "AN_POISON_GRENADE",
        [AoeType.underbarrel] = "AN_UNDERBARREL",
        [AoeType.rpg] = "AN_RPG",
        [AoeType.trap] = "AN_TRAP",
        [AoeType.mortarFire] = "AN_MORTAR_FIRE",
        [AoeType.drone] = "AN_DRONE",
        [AoeType.mine] = "AN_MINE",
    };

    /// <summary>Shots, medicine and the stab have lines of their own; moves and reloads are not worth one.</summary>
    static readonly HashSet<byte> logAsUsedAbility =
    [
        AbilityId.binoculars, AbilityId.evasion, AbilityId.assault, AbilityId.incArmor, AbilityId.masking,
        AbilityId.silentStep, AbilityId.sprint, AbilityId.takePosition, AbilityId.fade, AbilityId.lieDown,
        AbilityId.marker, AbilityId.provocation, AbilityId.freeFade, AbilityId.changeWeapon,
    ];

    /// <summary>
    /// Formed once, when the log is created, so Chat's name colour and font settings must be in
    /// place by then. It keeps a placeholder for the name.
    /// </summary>
    readonly string nameStyle = chat.FormNameStyleString();

    /// <summary>By an id of a character's ability list, which holds area weapons too.</summary>
    public string GetAbilityName(byte abilityId) =>
        abilityId >= AbilityId.aoe
            ? AoeName(KsData.data.aoe[abilityId - AbilityId.aoe].type)
            : Text(abilityKeys[abilityId]);

    /// <summary>
    /// The name is escaped because Chat.Log takes markup, and only the colour and font tags around
    /// it should act as such.
    /// </summary>
    public string MakeStyledName(string name) => string.Format(nameStyle, RichText.Escape(name));

    public void LogMessage(string message) => chat.Log(message, chat.defaultColor, ChatChannel.Log);

    public void StartNewTurn(int turn)
    {
        chat.LogInCenter(Text("NEW_TURN") + turn);
        Log.Info("Start new turn " + turn);
    }

    public void PutSlowDownEffect(string srcName, string targetName) =>
        PutEffect(srcName, Text("SLOW_DOWN"), targetName);

    public void PutRustyShellsEffect(string name, string targetName) => PutEffect(name, "Crit", targetName);

    public void GetBleeding(string name) => Line(name, Format("ABILTY_EFFECT_GOT", Text("BLEEDING")));

    public void UseAoe(string name, byte type) => Used(name, AoeName(type));

    /// <summary>
    /// Without damages a smoke grenade gets one plain line and a fragmentation grenade none; with
    /// three damaged characters there are three lines and no plain one.
    /// </summary>
    public void UseExplosion(string name, byte type, List<PlayerDamage> damages, ClientWorld world)
    {
        // A hand grenade already got its line when it was thrown.
        if (damages.Count == 0 && type != AoeType.fragmentation)
            UseAoe(name, type);
        // The target's name is looked up by id. The final full stop is added here because
        // UsedAgainst leaves it off.
        foreach (var (id, damage) in damages)
            Line(name, UsedAgainst(AoeName(type), world.chars[id].name, damage.realDamage) + ".");
    }

    /// <summary>
    /// Ids outside the set do nothing, so this can be called for any ability without doubling the
    /// lines that other methods write.
    /// </summary>
    public void LogAsUsedAbilityIfNeeded(string name, byte abilityId)
    {
        if (logAsUsedAbility.Contains(abilityId))
            Used(name, GetAbilityName(abilityId));
    }

    public void UseStab(string name, string targetName, float damage) =>
        Line(name, UsedAgainst(Text("USED_STAB"), targetName, damage));

    public void UseStab(string name) => Used(name, Text("USED_STAB"));

    public void UseMedicine(string name, int hpAmount) =>
        Used(name, $"{GetAbilityName(AbilityId.medicine)} {hpAmount}");

    public void DamageAoeTick(string name, float damage, byte type) => Suffered(name, damage, AoeName(type));

    public void DamageBleeding(string name, float damage) => Suffered(name, damage, Text("BLEEDING"));

    public void Shot(string actorName, byte abilityId, string weaponName, string targetName, int chance, float damage)
    {
        // Damage of exactly 0 reads as a miss, even at a chance of 100; anything else is shown as
        // the number.
        var outcome = damage == 0 ? Text("MISS") : damage.ToText();
        Line(actorName,
            Format("SHOT_MESSAGE", GetAbilityName(abilityId), weaponName, MakeStyledName(targetName), chance, outcome));
    }

    /// <summary>
    /// name is the one who stepped on the mine and opens the line; srcName follows the deed.
    /// </summary>
    public void StepOnMine(string name, string srcName, float damage) =>
        SteppedOn("STEP_ON_MINE", name, srcName, damage);

    public void StepOnTrap(string name, string srcName, float damage) =>
        SteppedOn("STEP_ON_TRAP", name, srcName, damage);

    static string Text(string key) => Loc.GetText(key) ?? "";

    static string Format(string key, params object[] args) => Loc.GetTextFormat(key, args) ?? "";

    static string AoeName(byte type) => Text(aoeKeys[type]);

    /// <summary>
    /// Styles and escapes the actor's name itself, so it must get the raw one; a styled name would
    /// have its tags escaped.
    /// </summary>
    void Line(string name, string deed) => LogMessage($"{MakeStyledName(name)} {deed}");

    void Used(string name, string what) => Line(name, $"{Text("USED")} {what}");

    /// <summary>
    /// Gives only the part after the actor's name: what was used on whom, then the damage. The
    /// callers hand it to Line.
    /// </summary>
    string UsedAgainst(string what, string targetName, float damage) =>
        $"{Format("USED_BY", what, MakeStyledName(targetName))} {Format("DEAL_DAMAGE", damage)}";

    void PutEffect(string name, string effect, string targetName) =>
        Line(name, Format("ABILTY_EFFECT_PUT", effect, MakeStyledName(targetName)));

    void Suffered(string name, float damage, string cause) => Line(name, Format("RECEIVED_DAMEGE_FROM", damage, cause));

    void SteppedOn(string key, string name, string srcName, float damage) =>
        Line(name, $"{Text(key)} {MakeStyledName(srcName)} {Format("DAMAGE", damage)}");
}
