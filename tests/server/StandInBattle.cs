/*
 * Runs one battle on the server's side, with the rules game as the authority and the clients
 * reporting their progress. Each report goes through Awaits, which drops it if the phase is wrong
 * or the player is already done. Complete and Leave then call Advance, which moves to the next
 * phase once all present players are done. Planning and Playback alternate until the game is over,
 * and then every seat is rewarded. Announce has to send the load event before clients can report
 * anything useful.
 */
using QuorvelLib.AI;

namespace Kestrane.StandIn;

/// <summary>What a battle waits for from all its players.</summary>
public enum BattlePhase
{
    /// <summary>
    /// The first member is the default value, so a new battle starts in this phase without setting
    /// it.
    /// </summary>
    Loading,
    Positions,
    Planning,
    Playback,
    Over,
}

/// <summary>One battle between clients and bots, from the load event to the rewards.</summary>
public sealed class StandInBattle
{
    readonly BattleService service;
    readonly OfflineRules rules;
    readonly Seat[] seats;
    /// <summary>
    /// Those still waited for and told of events. It shrinks in Leave, while seats stays whole, so
    /// that one who has left is still rewarded.
    /// </summary>
    readonly List<Seat> present;
    readonly Bot[] bots;

    /// <summary>The clients take the first ids, in order, and bots fill both teams up.</summary>
    public StandInBattle(BattleService service, OfflineRules rules, long id, string map, Seat[] seats)
    {
        (this.service, this.rules, this.seats, Id) = (service, rules, seats, id);
        present = [.. seats];

        var factory = new BotFactory(rules.Data, LocalBattle.NewRandom(), LocalBattle.NewRandom());
        // Describe also sets each seat's Id, and the spread runs it once per seat, in order. The
        // seats must therefore be listed before any bot is added.
        List<CharacterCreationProperties> players = [.. seats.Select(Describe)];
        FillWithBots(players, Team.A, factory);
        FillWithBots(players, Team.B, factory);

        Game = new TbsGame(
            rules.Maps.CreateMap(map), players.Count, rules.Data, LocalBattle.NewRandom(), new NullLogger());
        players.ForEach(player => Game.AddPlayer(player));
        Game.PrepareToBattle();
        // The bots follow the seats in id order, so skipping the seats leaves the bots. With two
        // seats, one on each team, and a TeamSize of 3, the clients have ids 0 and 1, team A's
        // bots 2 and 3, and team B's bots 4 and 5.
        bots = [.. Game.chars.Skip(seats.Length).Select(pers => factory.CreateFor(Game, pers))];
    }

    public long Id { get; }
    public TbsGame Game { get; }
    public BattlePhase Phase { get; private set; }

    public Seat? SeatOf(StandInClient client) => present.Find(seat => seat.Client == client);

    /// <param name="loadEvent">Tells the clients by which way they came.</param>
    public void Announce(EventCode loadEvent)
    {
        foreach (var seat in seats)
        {
            // The items are charged here, after the constructor has described the mercenary with
            // them. The charge falls on the account whether or not the player stays to the end.
            var merc = seat.Account.Profile.SelectedMercenary();
            seat.Account.Profile.UseConsumable(merc.armorItem);
            seat.Account.Profile.UseConsumable(merc.damageItem);
            seat.Client.Send(new MessageWriter(EventCode.ConsumeItems).Short(merc.armorItem).Short(merc.damageItem));
            seat.Client.Send(new MessageWriter(EventCode.SetInGameId).Byte(seat.Id).Long(Id));
            seat.Client.Send(new MessageWriter(loadEvent).Block(Game.GetGameInfo()));
        }
    }

    public void ReportLoading(Seat seat, float progress)
    {
        if (Phase == BattlePhase.Loading)
            Tell(new MessageWriter(EventCode.UpdateLoading).Byte(seat.Id).Float(progress), other => other != seat);
    }

    public void ChangePosition(Seat seat, byte x, byte y)
    {
        // A player who has confirmed his position can no longer move. A refused cell gets no
        // answer, while an accepted one is announced to all present, the mover included.
        if (!Awaits(seat, BattlePhase.Positions) || Game.map[x, y] is not { } cell || !Game.CanBeOccupied(cell))
            return;

        Game.Occupy(seat.Id, cell);
        Tell(new MessageWriter(EventCode.ChangePosition).Byte(seat.Id).Byte(x).Byte(y));
    }

    public void Relay(Seat seat, byte[] action)
    {
        if (!Awaits(seat, BattlePhase.Planning))
            return;

        // An action is only shown to teammates and does not touch the rules game. What counts is
        // the plan that comes with Decide.
        var relayed = new MessageWriter(EventCode.AllyAction).Byte(seat.Id).Bytes(action);
        Tell(relayed, other => other != seat && other.Team == seat.Team);
    }

    public void Decide(Seat seat, byte[] plan)
    {
        if (!Awaits(seat, BattlePhase.Planning))
            return;

        // The plan is entered before the seat is marked done, because Complete may resolve the
        // turn at once. If Game.Decide throws, the player is still awaited and can send another
        // plan.
        Game.Decide(seat.Id, plan);
        Tell(new MessageWriter(EventCode.PlayerHasDecided).Byte(seat.Id), other => other != seat);
        Complete(seat, BattlePhase.Planning);
    }

    /// <summary>Notes that a player is through with a phase; a report for another phase is late and ignored.</summary>
    public void Complete(Seat seat, BattlePhase phase)
    {
        if (!Awaits(seat, phase))
            return;

        seat.Done = true;
        Advance();
    }

    /// <summary>The player's character stays and does nothing; nobody waits for him any more.</summary>
    public void Leave(Seat seat)
    {
        present.Remove(seat);
        if (Phase != BattlePhase.Loading)
            Tell(new MessageWriter(EventCode.ClientIsLeaveTheGame).Byte(seat.Id));
        // The one who left may have been the last one awaited, so the phase can be complete now.
        Advance();
    }

    /// <summary>Stops waiting for those who still watch the turn.</summary>
    public void TimeOutPlayback()
    {
        if (Phase == BattlePhase.Playback)
            Begin(BattlePhase.Planning, new MessageWriter(EventCode.PlaybackTimeOut));
    }

    bool Awaits(Seat seat, BattlePhase phase) => Phase == phase && !seat.Done;

    /// <summary>With nobody left to wait for, this plays the battle out to its turn limit.</summary>
    void Advance()
    {
        // Begin clears the flags, so with players present the loop takes one step and stops. If
        // two plan, the first decision changes nothing and the second resolves the turn. With
        // nobody present the condition holds at every step, and the loop runs on until the battle
        // is over.
        while (Phase != BattlePhase.Over && present.TrueForAll(seat => seat.Done))
        {
            switch (Phase)
            {
                case BattlePhase.Loading:
                    Begin(BattlePhase.Positions, new MessageWriter(EventCode.BattleStarted));
                    break;
                case BattlePhase.Positions:
                    Game.InitialPositionWasApplied();
                    Begin(BattlePhase.Planning, new MessageWriter(EventCode.FirstTurnStarted));
                    break;
                case BattlePhase.Planning:
                    ResolveTurn();
                    break;
                case BattlePhase.Playback:
                    Begin(BattlePhase.Planning, new MessageWriter(EventCode.PlaybackIsFinished));
                    break;
            }
        }
    }

    void Begin(BattlePhase phase, MessageWriter announcement)
    {
        // Phase changes nowhere else, so the flags are cleared with every change. Left set, they
        // would let Advance run through the next phase before anyone had reported.
        Phase = phase;
        present.ForEach(seat => seat.Done = false);
        Tell(announcement);
    }

    void ResolveTurn()
    {
        // With a TurnLimit of 30, team B falls as soon as currentTurn is 29. This has to happen
        // before the bots decide and the turn is calculated, so that the result includes the
        // deaths.
        if (Game.currentTurn + 1 >= service.TurnLimit)
            Surrender(Team.B);
        foreach (var bot in bots.Where(bot => !bot.dead))
            Game.Decide(bot.id, bot.MakeDecision());

        var result = Game.CalculateTurn();
        // Garble alters only the bytes sent to the clients. The rules game keeps the true result,
        // and the phase below follows from that.
        var announcement = new MessageWriter(EventCode.TurnResult).Block(service.Garble?.Invoke(result) ?? result);
        Begin(Game.gameOver ? BattlePhase.Over : BattlePhase.Playback, announcement);
        if (Game.gameOver)
            Array.ForEach(seats, Reward);
    }

    void Surrender(byte team)
    {
        foreach (var pers in Game.world.GetTeam(team).members.Where(pers => !pers.dead))
            pers.Die();
    }

    void Reward(Seat seat)
    {
        // The stand-in keeps its accounts in memory, where every change is kept.
        var reward = new OfflineMercenary(seat.Account, rules).Return(Game.GetPers(seat.Id), Game.result)!;
        seat.Client.Send(new MessageWriter(EventCode.RewardForBattle).Long(Id).Reward(reward));
    }

    void Tell(MessageWriter message, Predicate<Seat>? concerns = null)
    {
        foreach (var seat in present.Where(seat => concerns?.Invoke(seat) ?? true))
            seat.Client.Send(message);
    }

    CharacterCreationProperties Describe(Seat seat, int index)
    {
        // The index becomes the character's id, which clients learn from SetInGameId and which
        // Game.GetPers takes for the reward.
        seat.Id = (byte)index;
        var player = new OfflineMercenary(seat.Account, rules).GetMyProperties(withItems: true);
        (player.id, player.team, player.name) = (seat.Id, seat.Team, seat.Client.Name);
        return player;
    }

    void FillWithBots(List<CharacterCreationProperties> players, byte team, BotFactory factory)
    {
        // A team that already has TeamSize players or more gets no bots. Each bot takes the next
        // free id and the first player's character, so there must be at least one seat.
        while (players.Count(player => player.team == team) < service.TeamSize)
        {
            players.Add(new CharacterCreationProperties((byte)players.Count, team)
            {
                name = factory.GetRandomName(),
                character = players[0].character,
                weapon = CharacterCreationProperties.defaultWeapon,
            });
        }
    }
}
