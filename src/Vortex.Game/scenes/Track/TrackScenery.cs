/*
 * Picks one scenery builder by the layout's theme and gives it a new holder under the track, with
 * a placer made from layout and path.
 */
using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Puts up the scenery of a circuit's theme round its road.</summary>
public static class TrackScenery
{
    public static void Build(Transform track, TrackLayout layout, TrackPath path)
    {
        var holder = new GameObject("Scenery", track).Transform;
        var place = new SceneryPlacer(layout, path);
        switch (layout.Theme)
        {
            case "city": CityScenery.Build(holder, place, path); break;
            case "coast": CoastScenery.Build(holder, place, path); break;
            case "snow": SnowScenery.Build(holder, place, path); break;
            // Matching is case-sensitive, so "City" also lands here.
            default: TestScenery.Build(holder, place); break;
        }
    }
}
