using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The drag race controls that the start sequence, the finish line and the pause menu need to reach.</summary>
public sealed record DragControls(
    GameObject PedalPanel,
    GasPedal GasPedal,
    GameObject GearButton,
    GameObject NosButton,
    VX_NosButton Nos,
    VirtualCamera FollowCamNOS,
    SwipeControls Swipe,
    EnableLaneControl LaneZone,
    DragKeyBindings Keys);
