using Vantor.Content.Cars;
using Vantor.Content.Menu;
using Vantor.Tools.Playtest;

namespace Vantor.Tools.Screenshots.Tours;

/// <summary>Contact sheets: every car from three sides, every paint, decal and kit, and one car dressed in each template.</summary>
internal sealed class CarsTour : Tour
{
    private const string PoliceModel = "Car_Police_1";

    public override bool ShowsInterface => false;

    private static CarManager Cars => CarManager.Instance;

    public override void Run(Playthrough game)
    {
        game.StartAfterTutorial();
        foreach ((string name, Vector3 eye) in new[] { ("front", CarStudio.FrontQuarter), ("side", CarStudio.Side), ("rear", CarStudio.RearQuarter) })
        {
            Sheet(game, name, columns: 7,
            [
                .. Cars.cars.Values.Select(car => (car.displayName, CarStudio.Portrait(car.modelId, eye))),
                ("Police", Shoot(CarModel.RaceFolder + PoliceModel, eye, paint: 8, decal: "20")),
            ]);
        }

        Sheet(game, "paints", columns: 4, [.. Cars.colors.Select((paint, i) => (paint.materialName, Shoot(Garage("Car_27"), CarStudio.FrontQuarter, i)))]);
        Sheet(game, "decals", columns: 5, [.. Cars.decals.Values.Select(decal => (decal.name, Shoot(Garage("Car_25"), CarStudio.FrontQuarter, 10, decal.id)))]);
        Sheet(game, "kits", columns: 6,
        [
            .. from car in Cars.cars.Values
               from kit in car.partGroups
               select (kit.path, Shoot(Garage(car.modelId), CarStudio.RearQuarter, car.colorIds[0], kit: kit)),
        ]);
        Sheet(game, "templates", columns: 4,
        [
            .. new[] { CarModel.RaceFolder + "Car_21", CarModel.SummaryFolder + "Car_21_summary", Garage("Car_21") }.SelectMany(path => new[]
            {
                (Path.GetFileName(path), Shoot(path, CarStudio.FrontQuarter, paint: 0)),
                ("paint", Shoot(path, CarStudio.FrontQuarter, paint: 10)),
                ("decal", Shoot(path, CarStudio.FrontQuarter, paint: 10, decal: "6")),
                ("decal colour", Shoot(path, CarStudio.FrontQuarter, paint: 10, decal: "6", decalColor: 3)),
            }),
        ]);
    }

    private static string Garage(string modelId) => CarModelColorDecal.GarageFolder + modelId + CarModelColorDecal.GarageSuffix;

    private static Sprite Shoot(string template, Vector3 eye, int paint, string decal = DecalData.NoneId, int decalColor = 0, CarPartGroupData? kit = null) =>
        CarStudio.Photograph(eye, stand =>
        {
            var car = Resources.Require<Template>(template).Spawn(stand).Require<CarModelColorDecal>();
            car.SetColor(Cars.GetColor(paint));
            car.SetDecal(decal);
            car.SetDecalColor(decalColor);
            if (kit is not null)
            {
                CarModelPartGroup.Mount(kit, car.Owner);
            }

            car.Owner.SelfAndDescendants().FindAll(part => part.Name == "Mirror").ForEach(mirror => mirror.SetActive(false));
        });

    private static void Sheet(Playthrough game, string name, int columns, (string Caption, Sprite Picture)[] shots)
    {
        var sheet = new SceneObject("ContactSheet") { Layer = Layers.Preview };
        Camera.ForInterface(sheet, "Camera", order: 1000, Layers.Preview).Background = Color.Hex(0x39404E);
        Box[] cells = [.. Box.Screen.Inset(6).Rows((shots.Length + columns - 1) / columns, 0).SelectMany(row => row.Columns(columns, 0))];
        foreach (((string caption, Sprite picture), Box cell) in shots.Zip(cells))
        {
            Kit.Picture(sheet, cell.CutBottom(14)).Sprite = picture;
            Kit.Text(sheet, cell.Bottom(24), caption, TextStyle.Note with { Size = 15 });
        }

        game.Step().Snap(name);
        sheet.DestroyNow();
    }
}
