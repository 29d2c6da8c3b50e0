using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The car the player races with, built on a slowly turning stand in its stored paint and parts.</summary>
public class SelectedCarModel : Behaviour
{
    public CarCatalogue Catalogue = CarCatalogue.Shared;
    /// <summary>Degrees per second the stand turns.</summary>
    public float TurnSpeed = 14f;

    protected override void Start()
    {
        int index = ProfileRead.SelectedCar(Catalogue.Count);
        var car = Catalogue[index];
        var model = CarModelBuilder.Build(car, Transform);
        string paint = ProfileKeys.Color(car.Name);
        if (PlayerPrefs.HasKey(paint)) model.Paint.Color = Color.FromHex(car.Paints[ProfileRead.Index(paint, car.Paints.Length, 0)]);
        FitStored(car.Name, CarPart.Kit, model.BodyKits);
        FitStored(car.Name, CarPart.Spoiler, model.Spoilers);
        model.FitRims(ProfileRead.Index(ProfileKeys.SelectedPart(car.Name, CarPart.Rim), car.Rims));
        model.FitTires(ProfileRead.Index(ProfileKeys.SelectedPart(car.Name, CarPart.Tire), car.Tires));
    }

    /// <summary>Kits and spoilers are fitted only once one has been chosen.</summary>
    static void FitStored(string carName, CarPart part, GameObject[] variants)
    {
        string key = ProfileKeys.SelectedPart(carName, part);
        if (PlayerPrefs.HasKey(key)) CarModel.Fit(variants, ProfileRead.Index(key, variants.Length));
    }

    protected override void Update() => Transform.Rotate(new Vector3(0, TurnSpeed * Time.DeltaTime, 0));
}
