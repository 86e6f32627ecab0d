namespace Corvane.Server;

/// <summary>The gyms and shop texts of the chain (<c>settings.json</c>), in the form of the app's settings file.</summary>
internal sealed record Chain(JArray Gyms, JArray ShopItems, JObject StoreSections)
{
    public static Chain Settings { get; } = ContentFile.Read<Chain>("settings");

    /// <summary>The id of the gym of that name; the first gym is home to those who chose none.</summary>
    public int GymNamed(string name)
    {
        var gym = name.Length == 0 ? Gyms[0] : Gyms.FirstOrDefault(gym => gym.Value<string>("name") == name);
        return gym?.Value<int>("id") ?? throw RefusalException.Unknown("gym", name);
    }
}
