/*
 * Walks a list of characters by index and has each one build its model from the parameters already
 * loaded for it. The loop reaches that list only through the three virtual methods, which
 * CreateEnemyModelObjectOperator overrides to run the same loop over the enemies. The character
 * objects must exist before this step, and the first entry that fails ends it with an exception.
 */
using Engine;

namespace Corvel.StageBuilder;

/// <summary>Builds each party character's model and registers its motions.</summary>
public class CreatePlayerModelObjectOperator : TaskOperator
{
    public override void Enter(Environment env)
    {
        for (var i = 0; i < GetCount(env); i++)
        {
            var param = GetCurrentParam(env, i);
            var character = GetCharacter(env, i);
            var modelName = param.ModelInfo.ModelName;
            if (character == null)
                throw new InvalidOperationException("Player not found: " + modelName);
            if (param.ModelParameter == null)
                throw new InvalidOperationException("model parameter is missing: " + modelName);
            if (param.MotionParameter == null)
                throw new InvalidOperationException("motion parameter is missing: " + modelName);
            // The cast gives null for an entry that is not PlayerParams, so the shared loop passes
            // no finest arts motion for it instead of failing.
            var finestArts = (param as Environment.PlayerParams)?.FinestArtsMotionParameter;
            try
            {
                character.BuildModel(param.ModelParameter, param.MotionParameter, finestArts, true);
            }
            catch (Exception e)
            {
                // The model name is logged here because the exception itself may not say which
                // character failed; the bare throw keeps its stack trace.
                Log.Error(modelName + ": " + e.Message, e);
                throw;
            }
        }
    }

    protected virtual int GetCount(Environment env) => env.Players.Count;

    protected virtual Environment.ModelParams GetCurrentParam(Environment env, int index) => env.Players[index];

    protected virtual BasicCharacter GetCharacter(Environment env, int index) => env.Players[index].Player;
}
