namespace Orvex;

/// <summary>Data asset listing the configuration assets of one playable configuration, in authoring order.</summary>
public class GameConfiguration
{
    public List<object> configs = new();

    /// <summary>The first config that is a T (or derives from it); null when none is.</summary>
    public T? GetConfig<T>() where T : class
    {
        for (int i = 0; i < configs.Count; i++)
        {
            if (configs[i] is T config)
                return config;
        }

        return null;
    }

    /// <summary>Replaces the first config that is a T with <paramref name="config"/>, or appends it when none is.</summary>
    public void SetConfig<T>(T config) where T : class
    {
        for (int i = 0; i < configs.Count; i++)
        {
            if (configs[i] is T)
            {
                configs[i] = config;
                return;
            }
        }

        configs.Add(config);
    }
}
