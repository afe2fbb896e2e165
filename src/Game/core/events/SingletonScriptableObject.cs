using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>
/// A shipped data record reached as <c>T.Instance</c>: read once from the content file "Data/" + the type's name
/// + ".json". When the file is absent <c>Instance</c> is empty (and is looked for again on the next access).
/// </summary>
public abstract class SingletonScriptableObject<T> where T : SingletonScriptableObject<T>, new()
{
    public const string DataFolder = "Data/";
    private const string FileExtension = ".json";

    private static T? instance;

    static SingletonScriptableObject() => GameStatics.Register(static () => instance = null);

    public static T? Instance
    {
        get
        {
            if (instance is not null) return instance;
            string file = DataFolder + typeof(T).Name + FileExtension;
            string? text = GameRuntime.Current.Resources.ReadText(file);
            if (text is null) return null;
            if (!JsonRecords.TryDeserialize(text, out T? loaded, out string error))
            {
                Log.Error($"Data asset '{file}' is damaged: {error}");
                return null;
            }
            instance = loaded;
            return instance;
        }
    }
}
