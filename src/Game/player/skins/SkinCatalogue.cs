using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// Reads the skin catalogue, content/skins.json: a list of rows
/// <c>{ "name", "SkinType", "id", "skinName", "price", "avatar", "skeleton", "flipX" }</c> where avatar names an
/// art kit sprite and skeleton a skeleton file. Each skeleton file is loaded once and shared by its skins.
/// A damaged file gives an empty catalogue and a bad row is skipped, each with a logged line.
/// </summary>
public static class SkinCatalogue
{
    public const string ContentPath = "skins.json";

    private sealed class Row
    {
        public string? name { get; set; }
        public int SkinType { get; set; }
        public int id { get; set; }
        public string? skinName { get; set; }
        public int price { get; set; }
        public string? avatar { get; set; }
        public string? skeleton { get; set; }
        public bool flipX { get; set; }
    }

    /// <param name="sprites">Resolves avatar names; without it avatars stay unresolved (their names are kept).</param>
    public static SkinDataSO[] Load(ResourceRegistry resources, Func<string, Sprite?>? sprites = null)
    {
        string? json;
        try { json = resources.ReadText(ContentPath); }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Skins: the catalogue {ContentPath} cannot be read: {error.Message}");
            return [];
        }
        return Parse(json, name => SkeletonLoader.TryLoad(resources, name), sprites);
    }

    public static SkinDataSO[] Parse(string? json, Func<string, SkeletonData?> skeletons, Func<string, Sprite?>? sprites = null)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error($"Skins: the catalogue {ContentPath} is missing or empty.");
            return [];
        }
        if (!JsonRecords.TryDeserialize(json, out Row?[]? rows, out string error))
        {
            Log.Error($"Skins: the catalogue {ContentPath} cannot be read: {error}");
            return [];
        }
        var loaded = new Dictionary<string, SkeletonData?>(StringComparer.Ordinal);
        var ids = new HashSet<int>();
        var skins = new List<SkinDataSO>();
        for (int i = 0; i < rows.Length; i++)
        {
            Row? row = rows[i];
            if (row is null || string.IsNullOrEmpty(row.skinName) || string.IsNullOrEmpty(row.skeleton))
            {
                Log.Warning($"Skins: catalogue row {i} has no skinName or skeleton and is skipped.");
                continue;
            }
            if (!Enum.IsDefined(typeof(SkinType), row.SkinType))
            {
                Log.Warning($"Skins: catalogue row {i} ('{row.skinName}') has category {row.SkinType}, which is not a skin type; it is skipped.");
                continue;
            }
            if (!ids.Add(row.id)) Log.Warning($"Skins: catalogue row {i} repeats skin id {row.id}; lookups find the first.");
            if (!loaded.TryGetValue(row.skeleton, out SkeletonData? data)) loaded[row.skeleton] = data = skeletons(row.skeleton);
            if (data is not null && data.FindSkin(row.skinName) is null)
                Log.Warning($"Skins: skeleton '{row.skeleton}' has no skin '{row.skinName}' (catalogue row {i}).");
            string avatarName = row.avatar ?? "";
            skins.Add(new SkinDataSO
            {
                SkinType = (SkinType)row.SkinType, id = row.id, skinName = row.skinName, price = row.price,
                avatar = sprites is not null && avatarName.Length > 0 ? sprites(avatarName) : null,
                skeleton = data, flipX = row.flipX,
                name = string.IsNullOrEmpty(row.name) ? $"skin {row.id}" : row.name,
                avatarName = avatarName, skeletonName = row.skeleton,
            });
        }
        return skins.ToArray();
    }
}
