using Nemor;

public static partial class CharacterForceAbilityExtension
{
    /// <summary>Loads the force ability table on its own and hands it over.</summary>
    public static void BuildForceAbilityRepositoryAsyncForDebug(
        Action<MasterCharacterForceAbility> onSuccess,
        Action<Exception> onError
    ) => MasterUtils.LoadMaster(Converter, () => onSuccess(GetLoader().asset), onError);
}
