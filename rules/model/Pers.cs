namespace QuorvelLib;

/// <summary>One character of a battle: who it is, what it carries, where it stands and what it plans.</summary>
public sealed class Pers
{
    public const byte scout = 0;
    public const byte infantry = 1;
    public const byte shooter = 2;
    public const byte undefined = 255;

    /// <summary>Stands in for a character id where there is no target.</summary>
    public const byte noTarget = 250;

    public const short noItem = -1;
    public const float radius = 0.3f;
    public const float radius2 = 0.09f;

    const float ResurrectionHpShare = 0.1f;
    const float ShotRevealR2 = 25f;
    const float NoRevealR2 = -1f;

    public readonly byte id;
    public readonly byte clas;
    public readonly CharacterData data;
    public TalentTree talentTree = new(TalentTree.CreateCleanArray());
    public byte team;
    public byte character;
    public short weapon;
    public short armorItem = noItem;
    public short damageItem = noItem;
    public string name = "";

    public readonly Stats stats;
    public readonly ActionPoint ap;
    public readonly Ammunition ammunition;
    public readonly EffectList effects = new();
    public readonly AbilityEffects abilityEffects;
    public readonly BattleEfficiency efficiency = new();
    public readonly TrackVisibility visibility = new();
    public AbilityList abilityList = new();

    /// <summary>Out of the battle for good.</summary>
    public bool dead;

    /// <summary>Down, but getting up at the start of the next turn.</summary>
    public bool knockdown;

    public Point2 position;
    public bool moving;

    /// <summary>What the last move stage left unwalked; the next stage walks it first.</summary>
    public List<Cell> moveDebt = [];

    /// <summary>Where the character means to stand after its first and its second counted action.</summary>
    public readonly Cell?[] wantToOccupy = new Cell?[2];

    public readonly Plan plan;
    public bool hasDecided;

    /// <summary>Scratch value of the distance queries.</summary>
    public float tmpDistance;

    /// <summary>Bushes nearer than the root of this do not hide the character: a muzzle flash shows through.</summary>
    public float ignoreBushR2 = NoRevealR2;

    Cell? cell;

    public Pers(byte id, CharacterData data, Ammunition ammunition)
    {
        this.id = id;
        this.data = data;
        this.ammunition = ammunition;
        clas = data.clas;
        stats = new Stats(data);
        ap = new ActionPoint(data.ap);
        plan = new Plan(id);
        abilityEffects = new AbilityEffects(this);
    }

    public event System.Action? OnStartMoving;

    /// <summary>False until the character is put on a cell; menu previews never are.</summary>
    public bool Placed => cell is not null;

    public Cell standOn
    {
        get => cell ?? throw new InvalidOperationException($"{this} has not been placed on the map");
        set => cell = value;
    }

    public void PrepareToTurn()
    {
        hasDecided = false;
        stats.SetDefaultObscurity();
        stats.behavior.UpdateCooldown();
        abilityList.UpdateCooldown();
        ap.Reset();
        Array.Fill(wantToOccupy, cell);
        plan.Clear();
        moveDebt.Clear();
        ammunition.PrepareToTurn();
    }

    public void Die()
    {
        if (stats.behavior.secondWind)
        {
            stats.behavior.secondWind = false;
            knockdown = true;
        }
        else
        {
            dead = true;
        }

        plan.Die();
    }

    /// <summary>Gets up with a tenth of the hit points whatever is asked, as the game server does.</summary>
    public void Resurrect(float hpPrcnt)
    {
        knockdown = false;
        stats.hp.ResurrectWithHp(ResurrectionHpShare);
        plan.Resurrect();
    }

    public void Occupy(Cell target)
    {
        cell = target;
        position = target.center;
    }

    public void EnableShotReveal(float obscurity)
    {
        stats.obscurity.baseValue = obscurity;
        ignoreBushR2 = ShotRevealR2;
    }

    public void DisableShotReveal()
    {
        stats.SetDefaultObscurity();
        ignoreBushR2 = NoRevealR2;
    }

    public void StartMove()
    {
        moving = true;
        OnStartMoving?.Invoke();
    }

    public void StopMove() => moving = false;

    public void SetWantToStandOn(int ap, Cell target)
    {
        if (ap is 0 or 1)
            wantToOccupy[ap] = target;
    }

    public Cell StandOnAp(int ap) => (ap is 0 or 1 ? wantToOccupy[ap] : null) ?? standOn;

    public bool IsWithin(float distance, Point2 point) => Point2.SqrDistance(position, point) <= distance * distance;

    public override string ToString() => $"{name}[{id}]";
}
