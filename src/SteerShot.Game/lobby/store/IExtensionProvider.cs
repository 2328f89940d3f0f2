/// <summary>Gives the store's platform extensions.</summary>
public interface IExtensionProvider
{
    IAppleExtensions GetAppleExtensions();
}
