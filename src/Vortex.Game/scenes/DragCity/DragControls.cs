using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// The drag race controls that the race staging needs to reach, and those the finish line (the swipe
/// reader it switches off) and a pause menu (the readers it must silence) will.
/// </summary>
public sealed record DragControls(
    GameObject PedalPanel,
    GameObject GearButton,
    GameObject NosButton,
    VirtualCamera FollowCamNOS,
    SwipeControls Swipe,
    EnableLaneControl LaneZone,
    DragKeyBindings Keys);
