namespace Velmoro.Client;

/// <summary>A record that can make a copy which shares nothing changeable with it.</summary>
public interface IDeepCopy<out T>
{
    T DeepCopy();
}

/// <summary>Copies whole lists of records.</summary>
public static class DeepCopies
{
    public static List<T> DeepCopy<T>(this List<T> records) where T : IDeepCopy<T> =>
        records.ConvertAll(record => record.DeepCopy());
}
