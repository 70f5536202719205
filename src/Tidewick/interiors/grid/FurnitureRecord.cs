using System.Globalization;

namespace Tidewick;

/// <summary>One placed piece as it is saved.</summary>
public sealed record FurnitureRecord(string ItemName, int Floor, int Line, int Column, int Rotation, List<Vector3> Markers)
{
    const int MarkerHeight = 90;
    const int FirstMarkerField = 7;

    /// <summary>Puts a piece that keeps its exact pose back into it.</summary>
    public required Action<Furniture> RestorePose { get; init; }

    public static string Write(string interior, Furniture piece)
    {
        var markers = piece.placeBlocks.Exists() ? piece.placeBlocks.Children : [];
        List<object> fields = [interior, piece.floor, piece.i, piece.j, piece.rotation, piece.ItemName, markers.Count];
        foreach (var marker in markers)
            fields.AddRange([Rounded(marker.LocalPosition.X), MarkerHeight, Rounded(marker.LocalPosition.Z)]);
        fields.AddRange(piece.savePosition ? PoseFields(piece.getPos(), piece.getRot()) : [""]);
        return SaveText.Record([.. fields]);
    }

    /// <summary>An entry that cannot be read is left out with one log line; <paramref name="key"/> names the record there.</summary>
    public static IEnumerable<FurnitureRecord> ReadPacked(string text, string key) =>
        SavedRecords.Read(key, SaveText.Records(text).Where(entry => !entry.StartsWith(';')), Parse);

    /// <summary>Reads the layout of earlier versions, which kept one key for each field.</summary>
    public static IEnumerable<FurnitureRecord> ReadKeyByKey(string interior) =>
        Enumerable.Range(0, Math.Max(SecurePrefs.getInt(interior + "Furnitures", 0), 0)).Select(index => ReadKeys(interior, index));

    static object[] PoseFields(Vector3 pos, Quaternion rot) =>
    [
        string.Create(CultureInfo.InvariantCulture, $"({pos.X:F2}, {pos.Y:F2}, {pos.Z:F2})"),
        .. new[] { pos.X, pos.Y, pos.Z, rot.X, rot.Y, rot.Z, rot.W }.Select(value => (object)Rounded(value)),
    ];

    static FurnitureRecord Parse(SavedRecord record)
    {
        float Number(int at) => Rounded(record.Float(at));
        Vector3 Point(int at) => new(Number(at), Number(at + 1), Number(at + 2));

        List<Vector3> markers = [];
        for (var count = record.Int(6); markers.Count < count && record.Problem is null;)
            markers.Add(Point(FirstMarkerField + 3 * markers.Count));
        var at = FirstMarkerField + 3 * markers.Count + 1;

        // Only a piece that keeps its exact pose has one saved; one without it keeps the pose of its place.
        (Vector3 Position, Quaternion Rotation)? pose = record.Count > at + 6
            ? (Point(at), new Quaternion(Point(at + 3), Number(at + 6)))
            : null;
        return new FurnitureRecord(record.Field(5), record.Int(1), record.Int(2), record.Int(3), record.Int(4), markers)
        {
            RestorePose = piece =>
            {
                if (pose is { } saved)
                    SetPose(piece, saved.Position, saved.Rotation);
            },
        };
    }

    static FurnitureRecord ReadKeys(string interior, int index)
    {
        // A number that is not finite is damage, and reads as a missing key does.
        int Whole(string name) => SecurePrefs.getInt($"{interior}Furniture{name}{index}", 0);
        float Number(string name, float fallback) => Finite(SecurePrefs.getFloat($"{interior}{name}{index}", fallback), fallback);
        Vector3 Point(string name, Vector3 now) =>
            new(Number(name + "X", now.X), Number(name + "Y", now.Y), Number(name + "Z", now.Z));
        float MarkerAxis(int marker, char axis) =>
            Finite(SecurePrefs.getFloat($"{interior}Furniture{index}_block{marker}_Pos{axis}", 0), 0);

        var markers = Enumerable.Range(0, Math.Max(SecurePrefs.getInt($"{interior}Furniture{index}_blockCount", 0), 0))
            .Select(marker => new Vector3(MarkerAxis(marker, 'X'), MarkerAxis(marker, 'Y'), MarkerAxis(marker, 'Z')));
        var itemName = SecurePrefs.getString($"{interior}FurnitureName{index}", "");
        return new FurnitureRecord(itemName, Whole("Fl"), Whole("I"), Whole("J"), Whole("R"), [.. markers])
        {
            RestorePose = piece =>
            {
                var rot = piece.getRot();
                SetPose(piece, Point("Pos", piece.getPos()), new Quaternion(Point("Rot", new(rot.X, rot.Y, rot.Z)), Number("RotW", rot.W)));
            },
        };
    }

    static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;

    static void SetPose(Furniture piece, Vector3 position, Quaternion rotation)
    {
        piece.setPos(position);
        piece.setRot(rotation);
    }

    // Adding zero turns a negative zero into "0".
    static float Rounded(float value) => (float)Math.Round(value, 2) + 0f;
}
