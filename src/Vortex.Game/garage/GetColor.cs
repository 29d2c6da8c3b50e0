using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Dresses a car model in a race scene: the player's car in the paint and parts chosen in the garage, an AI
/// car in a random paint of its table. The tables must match the garage's for the same car name.
/// </summary>
public class GetColor : Behaviour
{
    public string CarName = ProfileValues.StartingCar;
    public Material? Body;
    public Color[] Colors = [];
    public bool isAI;
    public GameObject[] FL_Rims = [];
    public GameObject[] FR_Rims = [];
    public GameObject[] BL_Rims = [];
    public GameObject[] BR_Rims = [];
    public GameObject[] FL_Tires = [];
    public GameObject[] FR_Tires = [];
    public GameObject[] BL_Tires = [];
    public GameObject[] BR_Tires = [];
    public GameObject[] BodyKits = [];
    public GameObject[] Spoilers = [];

    protected override void OnEnable()
    {
        if (isAI)
        {
            if (Body is not null && Colors.Length > 0) Body.Color = Colors[GameRandom.Range(0, Colors.Length)];
            return;
        }
        string paint = ProfileKeys.Color(CarName);
        if (PlayerPrefs.HasKey(paint))
        {
            if (Body is not null && Colors.Length > 0) Body.Color = Colors[ProfileRead.Index(paint, Colors.Length, 0)];
        }
        else Log.Info("No Color Selected");

        FitIfStored(CarPart.Kit, BodyKits);
        FitWheels(CarPart.Rim, FL_Rims, FR_Rims, BL_Rims, BR_Rims);
        FitWheels(CarPart.Tire, FL_Tires, FR_Tires, BL_Tires, BR_Tires);
        FitIfStored(CarPart.Spoiler, Spoilers);
    }

    /// <summary>Kits and spoilers stay as the model was built until one has been chosen.</summary>
    void FitIfStored(CarPart part, GameObject[] variants)
    {
        string key = ProfileKeys.SelectedPart(CarName, part);
        if (PlayerPrefs.HasKey(key)) CarModel.Fit(variants, ProfileRead.Index(key, variants.Length, -1));
    }

    /// <summary>All four wheels wear the stored variant, or variant 0 when none is stored.</summary>
    void FitWheels(CarPart part, params GameObject[][] wheels)
    {
        int index = ProfileRead.IndexIfStored(ProfileKeys.SelectedPart(CarName, part), wheels[0].Length, 0);
        foreach (var wheel in wheels) CarModel.Fit(wheel, index);
    }

    /// <summary>Puts the component on a generated model with its tables from the catalogue.</summary>
    public static GetColor Dress(CarModel model, CatalogueCar car, bool ai)
    {
        return model.Root.AddComponent(new GetColor
        {
            CarName = car.Name,
            Body = model.Paint,
            Colors = [.. car.Paints.Select(Color.FromHex)],
            isAI = ai,
            FL_Rims = model.Rims[CarModel.FrontLeft],
            FR_Rims = model.Rims[CarModel.FrontRight],
            BL_Rims = model.Rims[CarModel.BackLeft],
            BR_Rims = model.Rims[CarModel.BackRight],
            FL_Tires = model.Tires[CarModel.FrontLeft],
            FR_Tires = model.Tires[CarModel.FrontRight],
            BL_Tires = model.Tires[CarModel.BackLeft],
            BR_Tires = model.Tires[CarModel.BackRight],
            BodyKits = model.BodyKits,
            Spoilers = model.Spoilers,
        });
    }
}
