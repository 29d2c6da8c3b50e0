using Vortex.Engine;

namespace Vortex.Game;

/// <summary>A car's rating as a race will use it: the stored one, or the car's stock rating while none is stored.</summary>
internal static class CarRating
{
    public static int Of(int carIndex, CarCatalogue catalogue)
    {
        int stored = PlayerPrefs.GetInt(ProfileKeys.CarPR(carIndex));
        if (stored != 0 || carIndex < 0 || carIndex >= catalogue.Count) return stored;
        return catalogue[carIndex].StockPR;
    }
}
