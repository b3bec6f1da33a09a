/*
 * Holds the loaders behind one set-up of the player and carries them from creation through loading
 * to release. The constructor makes the model, motion and configuration loaders, and Load brings
 * in the two tables before LoadSet starts those loaders as one set, adding weapons and a shadow as
 * asked. When the set is complete, Finish passes the handler to the success callback, through
 * which the player builds the character. Unload can come before any of these steps has run, so
 * LoadSet and Finish both test the unloaded flag first. A handler is not reused: the player's
 * Setup unloads the old one and makes another.
 */
using Nemor;

public partial class UIMotionPlayer
{
    /// <summary>
    /// The assets of one character for a menu: the model, its home motion set, its configuration without battle
    /// logic or sounds and, as asked, its weapon models and a ground shadow. Loaded once, side by side, after the
    /// model and weapon-model tables; reported once when all are there.
    /// </summary>
    public class SetupHandler
    {
        public readonly string modelName;
        public readonly bool loadWeapon;
        public readonly bool createShadow;

        /// <summary>
        /// Held in a field rather than captured by the set, so that Unload can drop it and with it
        /// whatever the callback refers to.
        /// </summary>
        private Action<SetupHandler> onSuccess;
        /// <summary>
        /// Set by Unload and never cleared, since the loaders are gone for good by then.
        /// </summary>
        private bool unloaded;

        public SetupHandler(string modelName, bool loadWeapon, bool createShadow)
        {
            this.modelName = modelName;
            this.loadWeapon = loadWeapon;
            this.createShadow = createShadow;
            weaponAssetLoaders = [];
            modelAssetLoader = CharacterModelAssetLoader.Instantiate(modelName);
            motionAssetLoader = CharacterMotionAssetLoader.InstantiateDeprecated(
                modelName,
                CharacterMotionAssetLoader.ParameterType.Home
            );
            configAssetLoader = CharacterConfigAssetLoader.Instantiate(
                modelName,
                new CharacterConfigAssetLoader.LoaderOption
                {
                    LoadBehavior = false,
                    LoadSequencer = false,
                    LoadCharaBank = false,
                    LoadVoiceBank = false,
                    LoadFaBank = false,
                }
            );
        }

        /// <summary>
        /// True from Finish until Unload. The player's Settle tests it before it reads the model
        /// loader's asset, because Unload sets that loader to null.
        /// </summary>
        public bool isLoaded { get; private set; }

        public CharacterModelAssetLoader modelAssetLoader { get; private set; }

        public CharacterMotionAssetLoader motionAssetLoader { get; private set; }

        public CharacterConfigAssetLoader configAssetLoader { get; private set; }

        /// <summary>The loaders of the outside weapons, by weapon-model row id.</summary>
        public Dictionary<uint, CharacterModelAssetLoader> weaponAssetLoaders { get; private set; }

        /// <summary>
        /// Null until LoadSet makes it, and still null afterwards when no shadow was asked for, so
        /// Build and Unload both reach it through a null check.
        /// </summary>
        public ShadowmanAssetLoader shadowmanAssetLoader { get; private set; }

        public void Load(Action<SetupHandler> onSuccess, Action<Exception> onError)
        {
            this.onSuccess = onSuccess;
            var masters = new SynchronizingObject(() => LoadSet(onError));
            MasterUtils.LoadMaster(MasterModel.GetRootAsMasterModel, masters, onError);
            MasterUtils.LoadMaster(MasterWeaponModel.GetRootAsMasterWeaponModel, masters, onError);
            masters.Start();
        }

        private void LoadSet(Action<Exception> onError)
        {
            // Unloaded while the tables came in: its loaders are gone, so there is nothing left to load.
            if (unloaded)
                return;
            var set = new SynchronizingObject(Finish);
            var models = MasterAssetLoader<MasterModel>.GetInstanceFromCache(MasterModel.GetRootAsMasterModel).asset;
            if (models is null)
            {
                onError?.Invoke(new InvalidOperationException("model master not found"));
                set.Start();
                return;
            }
            // Looked up before any loader starts, so an unknown model name is reported without
            // requesting its assets. The row's Id also selects the weapons.
            var row = models.FindByModelName(modelName);
            if (row is null)
            {
                onError?.Invoke(new InvalidOperationException("Model not found: " + modelName));
                set.Start();
                return;
            }
            FeatureParts.Start(set, modelAssetLoader, null, onError);
            FeatureParts.Start(set, motionAssetLoader, null, onError);
            if (loadWeapon)
                LoadWeapons(set, row, onError);
            FeatureParts.Start(set, configAssetLoader, null, onError);
            if (createShadow)
            {
                shadowmanAssetLoader = ShadowmanAssetLoader.Instantiate();
                FeatureParts.Start(set, shadowmanAssetLoader, null, onError);
            }
            set.Start();
        }

        /// <summary>
        /// A missing or empty weapon table is reported but does not stop the set: LoadSet goes on
        /// to the configuration and the shadow.
        /// </summary>
        private void LoadWeapons(SynchronizingObject set, MasterModelRow row, Action<Exception> onError)
        {
            var weapons = MasterAssetLoader<MasterWeaponModel>
                .GetInstanceFromCache(MasterWeaponModel.GetRootAsMasterWeaponModel)
                .asset;
            if (weapons is null || weapons.DataLength == 0)
            {
                onError?.Invoke(new InvalidOperationException("weapon master not found"));
                return;
            }
            foreach (var weapon in weapons.FindByModelId(row.Id))
            {
                // Inside weapons get no loader, and Build attaches them with a null asset. With
                // rows 7 (inside), 8 and 8 again, one loader is made, under key 8.
                if (weapon.IsInside || weaponAssetLoaders.ContainsKey(weapon.Id))
                    continue;
                var loader = CharacterModelAssetLoader.Instantiate(weapon.ModelName);
                // Stored before it is started, so that Unload also finds a loader that is still at
                // work.
                weaponAssetLoaders[weapon.Id] = loader;
                FeatureParts.Start(set, loader, null, onError);
            }
        }

        private void Finish()
        {
            // A set that finishes after it was unloaded stays unloaded: it holds no loaders to show.
            if (unloaded)
                return;
            isLoaded = true;
            onSuccess?.Invoke(this);
        }

        /// <summary>
        /// A second call returns at once; without that check it would call Unload on loaders
        /// already set to null.
        /// </summary>
        public void Unload()
        {
            if (unloaded)
                return;
            unloaded = true;
            isLoaded = false;
            onSuccess = null;
            modelAssetLoader.Unload();
            modelAssetLoader = null;
            motionAssetLoader.Unload();
            motionAssetLoader = null;
            if (weaponAssetLoaders is not null)
            {
                foreach (var loader in weaponAssetLoaders.Values)
                    loader.Unload();
                weaponAssetLoaders.Clear();
                weaponAssetLoaders = null;
            }
            configAssetLoader.Unload();
            configAssetLoader = null;
            shadowmanAssetLoader?.Unload();
            shadowmanAssetLoader = null;
        }
    }
}
