namespace Vortex.Game;

/// <summary>The garage catalogue from content/cars.json; a car's index is its position in the list.</summary>
public sealed class CarCatalogue
{
    public const string File = "cars.json";

    static CarCatalogue? shared;

    public required IReadOnlyList<CatalogueCar> Cars { get; init; }

    /// <summary>The catalogue the game ships with, read once per run.</summary>
    public static CarCatalogue Shared => shared ??= Load();

    public static CarCatalogue Load() => From(ContentFiles.Load<Document>(File), File);

    public static CarCatalogue Parse(string json) => From(ContentFiles.Parse<Document>(json, File), File);

    public int Count => Cars.Count;

    public CatalogueCar this[int index] => Cars[index];

    static CarCatalogue From(Document document, string source) =>
        document.Cars is { Length: > 0 } cars
            ? new CarCatalogue { Cars = cars }
            : throw new ContentException("content/" + source, "cars", "the catalogue lists no cars");

    sealed record Document
    {
        public CatalogueCar[]? Cars { get; init; }
    }
}
