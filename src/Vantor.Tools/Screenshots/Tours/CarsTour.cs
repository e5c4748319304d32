/*
 * Photographs cars one by one and lays the pictures out in captioned grids, one snapped picture
 * for each grid. Run chooses what goes on each sheet, Shoot dresses and photographs a single car,
 * and Sheet arranges the results. The sequences handed to Sheet are mostly lazy, so their cars are
 * photographed only once Sheet reads them.
 */
using Vantor.Content.Cars;
using Vantor.Content.Menu;
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>
/// Contact sheets: every car from three sides, every paint, decal and kit, and one car dressed in each template.
/// </summary>
internal sealed class CarsTour : Tour
{
    private const string PoliceModel = "Car_Police_1";
    private const int Black = 8;
    private const int Blue = 10;

    /// <summary>
    /// The sheets are judged for text problems but not for layout.
    /// </summary>
    public override bool ShowsInterface => false;

    private static CarManager Cars => CarManager.Instance;

    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial();
        AllCars(game, "front", CarStudio.FrontQuarter);
        AllCars(game, "side", CarStudio.Side);
        AllCars(game, "rear", CarStudio.RearQuarter);
        // The paint's place in the list is the number that Shoot passes to GetColor.
        Sheet(game, "paints", 4, Cars.colors.Select((paint, i) => (paint.materialName, Shoot(Garage("Car_27"), i))));
        Sheet(game, "decals", 5, Cars.decals.Values.Select(decal => (decal.name, Shoot(Garage("Car_25"), Blue, decal.id))));
        Sheet(game, "kits", 6, Cars.cars.Values.SelectMany(Kits));

        // Three templates with four dressings each make 12 pictures, so four columns give each
        // template a row of its own.
        string[] templates = [CarModel.RaceFolder + "Car_21", CarModel.SummaryFolder + "Car_21_summary", Garage("Car_21")];
        Sheet(game, "templates", 4, templates.SelectMany(Dressings));
    }

    /// <summary>
    /// A portrait is two sevenths of the screen wide and a column about one seventh, so each
    /// picture is taken at about twice the width of its cell.
    /// </summary>
    private static void AllCars(Playthrough game, string name, Vector3 eye) => Sheet(game, name, 7,
    [
        .. Cars.cars.Values.Select(car => (car.displayName, CarStudio.Portrait(car.modelId, eye, Screen.Width * 2 / 7))),
        ("Police", Shoot(Garage(PoliceModel), Black, decal: "20", eye: eye)),
    ]);

    /// <summary>
    /// A car without part groups adds nothing to the sheet.
    /// </summary>
    private static IEnumerable<(string, Sprite)> Kits(CarData car) => car.partGroups.Select(kit =>
        (kit.path, Shoot(Garage(car.modelId), car.colorIds[0], kit: kit, eye: CarStudio.RearQuarter)));

    /// <summary>
    /// Each dressing changes one thing from the one before it, so a template that ignores a paint,
    /// decal or decal colour shows two like pictures side by side.
    /// </summary>
    private static IEnumerable<(string, Sprite)> Dressings(string template) =>
    [
        (Path.GetFileName(template), Shoot(template, paint: 0)),
        ("paint", Shoot(template, Blue)),
        ("decal", Shoot(template, Blue, decal: "6")),
        ("decal colour", Shoot(template, Blue, decal: "6", decalColor: 3)),
    ];

    private static string Garage(string modelId) => CarModelColorDecal.GarageFolder + modelId + CarModelColorDecal.GarageSuffix;

    /// <summary>
    /// Without an eye the car is seen from the front quarter, and without a kit none is mounted.
    /// </summary>
    private static Sprite Shoot(
        string template,
        int paint,
        string? decal = null,
        int decalColor = 0,
        CarPartGroupData? kit = null,
        Vector3? eye = null) =>
        CarStudio.Photograph(eye ?? CarStudio.FrontQuarter, Screen.Width / 3, stand =>
        {
            var car = Resources.Require<Template>(template).Spawn(stand).Require<CarModelColorDecal>();
            car.SetColor(Cars.GetColor(paint));
            car.SetDecal(decal);
            car.SetDecalColor(decalColor);
            if (kit is not null)
            {
                CarModelPartGroup.Mount(kit, car.Owner);
            }

            // Comes after the kit is mounted, so that parts the kit puts under the car are
            // searched too.
            car.Owner.SelfAndDescendants().FindAll(part => part.Name == "Mirror").ForEach(mirror => mirror.SetActive(false));
        });

    /// <summary>
    /// Copies the shots into an array first, since counting and then pairing a lazy sequence would
    /// photograph each car twice.
    /// </summary>
    private static void Sheet(Playthrough game, string name, int columns, IEnumerable<(string, Sprite)> captioned)
    {
        (string, Sprite)[] shots = [.. captioned];
        // Rounds up, so that a part-filled last row still counts: 9 shots in 4 columns give 12 / 4
        // = 3 rows.
        int rows = (shots.Length + columns - 1) / columns;
        var sheet = new SceneObject("ContactSheet") { Layer = Layers.Preview };
        // This camera sees only the preview layer, and its background clears what cameras before
        // it drew.
        Camera.ForInterface(sheet, "Camera", order: 1000, Layers.Preview).Background = Color.Hex(0x39404E);
        Box[] cells = [.. Box.Screen.Inset(6).Rows(rows, 0).SelectMany(row => row.Columns(columns, 0))];
        // Zip stops at the shorter side, so spare cells in the last row stay empty.
        foreach (((string caption, Sprite picture), Box cell) in shots.Zip(cells))
        {
            Kit.Picture(sheet, cell.CutBottom(14)).Sprite = picture;
            Kit.Text(sheet, cell.Bottom(24), caption, TextStyle.Note with { Size = 15 });
        }

        game.Step().Snap(name);
        // The sheet must be gone before the next one is built, or both would be in view.
        sheet.DestroyNow();
    }
}
