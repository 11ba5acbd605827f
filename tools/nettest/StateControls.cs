/*
 * Draws the controls for the model's current phase and sends the matching requests. Most answers
 * reach the model as events, so the display moves on only when the model does; the loading slider
 * and the accepted position are written to it directly. Typed text is kept here between draws and
 * parsed when its button is pressed.
 */
using Kestrane.Network.LoadTest;

namespace Kestrane.NetTest;

/// <summary>The part of a network-test window that offers the requests of the current phase.</summary>
sealed class StateControls(NetSystem net, NetModel model, Action<string> log)
{
    const string RoomMap = "lvl_2";
    const float sentStep = 0.2f;

    Vector2 lobbyScrollPos;
    string strRoomId = "";
    string strTeam = "";
    string xPos = "";
    string yPos = "";
    float lastSent;

    public void Draw(DebugGui gui)
    {
        // State.none has no case, so a window that is not logged in shows no controls here.
        switch (model.state)
        {
            case State.lobby:
                DrawLobby(gui);
                break;
            case State.inRoom:
                DrawRoom(gui);
                break;
            case State.loading:
                DrawLoading(gui);
                break;
            // Has to stand before the plain case, which would otherwise take this one too.
            case State.initialPlanning when model.positionAccepted:
                gui.Label("Position is accepted. Waiting for oter players...");
                break;
            case State.initialPlanning:
                DrawPositionChoice(gui);
                break;
            case State.planning:
                gui.Label("Planning state");
                if (gui.Button("Complete turn"))
                    net.EndTurn(SimulatedPlayer.EmptyPlan);
                break;
            case State.synchronization:
                gui.Label("Synchronization state");
                if (gui.Button("Complete synchronization"))
                    net.PlaybackIsFinished();
                break;
        }
    }

    void DrawLobby(DebugGui gui)
    {
        if (gui.Button("Create room"))
            net.CreateRoom(RoomMap);
        using (gui.Scroll(ref lobbyScrollPos))
        {
            foreach (var room in model.roomList.list)
                gui.Label($"{room.id}: {room.playersIn}");
        }

        strRoomId = gui.TextField(strRoomId);
        // The button comes first in the condition so that it is drawn whatever the field holds;
        // text that is not a whole number sends nothing.
        if (gui.Button("Connect to room") && int.TryParse(strRoomId, out var roomId))
            net.JoinRoom(roomId);
    }

    void DrawRoom(DebugGui gui)
    {
        if (gui.Button("Leave room"))
            net.LeaveRoom();
        // Here the flag comes first, so that only one of the two buttons is drawn.
        if (model.ready && gui.Button("Not ready"))
            net.NotReady();
        if (!model.ready && gui.Button("Ready"))
            net.Ready();

        gui.Label($"Team: {model.team}");
        strTeam = gui.TextField(strTeam);
        // Parsing as a byte turns away anything outside 0 to 255.
        if (gui.Button("Change team") && byte.TryParse(strTeam, out var team))
            net.ChangeTeam(team);
        if (model.Host && gui.Button("Run game"))
            net.LoadGame();
    }

    void DrawLoading(DebugGui gui)
    {
        model.loadProgress = gui.Slider(model.loadProgress);
        // Limits the traffic while the slider moves: after 0.25 was sent, 0.4 sends nothing and
        // 0.5 does. Moving back sends nothing either.
        if (model.loadProgress - lastSent > sentStep)
        {
            lastSent = model.loadProgress;
            net.UpdateLoading(lastSent);
        }

        if (gui.Button("Load compete"))
        {
            // Full progress is sent explicitly, as the slider may stand anywhere when the button
            // is pressed.
            net.UpdateLoading(1);
            net.GameIsLoaded();
        }
    }

    void DrawPositionChoice(DebugGui gui)
    {
        gui.Label("Set your starting position:");
        xPos = gui.TextField(xPos);
        yPos = gui.TextField(yPos);
        if (gui.Button("Change position"))
            ChangePosition();
        if (gui.Button("Apply position"))
        {
            net.AcceptPosition();
            // Marked here without waiting for an answer, which swaps the fields for the waiting
            // label; planning begins only when the adapter hears PositionIsAccepted.
            model.AcceptPosition();
        }
    }

    void ChangePosition()
    {
        // Both numbers must parse, or neither is sent: "3" with "300" only writes to the log.
        if (byte.TryParse(xPos, out var x) && byte.TryParse(yPos, out var y))
            net.ChangePosition(x, y);
        else
            log("Can't parse position");
    }
}
