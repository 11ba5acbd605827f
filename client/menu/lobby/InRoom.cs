/*
 * Shows a room's players as rows in team lists and offers the ready, run and leave buttons.
 * Initialize prepares the lists, Show fills them from a joined room, and the Change methods then
 * apply single updates by player id. Each looks the row up through GetItem, and an id with no row
 * is ignored. Hiding a row is what removes a player, as no separate list of members is kept.
 */
namespace Kestrane.MainMenu;

/// <summary>The view of a room. Its rows are all that the client knows of its players.</summary>
public sealed class InRoom : Component
{
    public required Label title { get; init; }
    public required ButtonView readyBtn { get; init; }
    public required ButtonView notReadyBtn { get; init; }
    public required ButtonView runBtn { get; init; }
    public required ButtonView leaveBtn { get; init; }
    public required ClassIcons classIcons { get; init; }

    /// <summary>By team number.</summary>
    public required IReadOnlyList<TeamList> teams { get; init; }

    public int id { get; private set; }
    public int HostId { get; private set; }

    public void Initialize()
    {
        foreach (var team in teams)
            team.Initialize();
    }

    public void Show(JoinedRoom room)
    {
        (id, title.Text) = (room.Id, $"Room {room.Id}");
        SetHostId(room.HostId);
        // Rows of the previous room must go first, or its players would appear among the new
        // members.
        ClearLists();
        foreach (var member in room.Members)
            SetupItem(member);

        (leaveBtn.Interactable, runBtn.Interactable) = (true, true);
        NotReady();
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>
    /// Locks both buttons once leaving has begun; the next Show unlocks them.
    /// </summary>
    public void OnLeave() => (leaveBtn.Interactable, runBtn.Interactable) = (false, false);

    public void Ready() => ShowReady(true);

    public void NotReady() => ShowReady(false);

    public void ClearLists()
    {
        foreach (var team in teams)
            team.HideAll();
    }

    public void SetHostId(int hostId)
    {
        HostId = hostId;
        // Only the host sees the run button, so a change of host must come through here.
        runBtn.Node.SetActive(hostId == Owner.ClientUid);
    }

    public void SetTeam(int own)
    {
        for (var team = 0; team < teams.Count; team++)
            teams[team].MarkAsOwn(team == own);
    }

    /// <summary>
    /// The team number is used directly as an index, so it must lie within teams.
    /// </summary>
    public void SetupItem(RoomMember member) =>
        teams[member.Team].SetupItem(member.Id, member.Name, GetClassIcon(member.Character), member.Ready);

    public void ChangeTeam(int id, byte team)
    {
        // Moving a player to the team he is already in must do nothing, because the code below
        // would set up his row and then hide it.
        if (GetItem(id) is not { } item || GetTeam(id) == teams[team])
            return;

        teams[team].SetupItem(id, item.nickname.Text, item.icon.Sprite, item.Ready);
        // Hidden last, since the new row is filled from this one. The reference found earlier is
        // used because a lookup by id could now find the new row.
        item.Hide();
    }

    public void ChangeCharacter(int id, byte character) => GetItem(id)?.icon.Sprite = GetClassIcon(character);

    public void ChangeReady(int id, bool ready) => GetItem(id)?.Ready = ready;

    public void RemoveFromRoom(int id) => GetItem(id)?.Hide();

    public bool IsReady(int id) => GetItem(id) is { Ready: true };

    public TeamList? GetTeam(int id) => teams.FirstOrDefault(team => team.GetItem(id) != null);

    public TeamListItem? GetItem(int id) => GetTeam(id)?.GetItem(id);

    public Sprite GetClassIcon(byte character) => classIcons.GetIcon(KsData.data.character[character].clas);

    /// <summary>
    /// Switches only the player's own buttons, of which one is visible at a time; the mark in the
    /// row is set by ChangeReady.
    /// </summary>
    void ShowReady(bool ready)
    {
        readyBtn.Node.SetActive(!ready);
        notReadyBtn.Node.SetActive(ready);
    }
}
