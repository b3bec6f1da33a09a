using System.Runtime.InteropServices;
using BinaryUtils;
using Engine;

public static partial class CityBinaryFormat
{
    /// <summary>The pools and record sections of one map file while it is being written.</summary>
    private sealed class CityFileBuilder
    {
        public readonly Dictionary<string, int> Strings = new(StringComparer.Ordinal);
        private readonly Dictionary<Vector3, int> vectors = new(new BitwiseEquality<Vector3>());
        private readonly Dictionary<Quaternion, int> rotations = new(new BitwiseEquality<Quaternion>());
        private readonly Dictionary<Color, int> colors = new(new BitwiseEquality<Color>());
        private readonly Dictionary<CityParameterBinaryData, int> parameters = new();

        private readonly List<CityBinaryData> cities = [];
        private readonly List<CityLayerBinaryData> layers = [];
        private readonly List<CityTileBinaryData> tiles = [];
        private readonly List<int> colorList = [];
        private readonly List<CityObjectBinaryData> objects = [];
        private readonly List<CityEnemyBinaryData> enemies = [];
        private readonly List<CityGimmickBinaryData> gimmicks = [];
        private readonly List<CityColliderBinaryData> colliders = [];
        private readonly List<CityCullingBinaryData> cullings = [];
        private readonly List<CityValueBinaryData> values = [];
        private readonly List<int> objectIds = [];
        private readonly List<CityEffectBinaryData> effects = [];
        private readonly List<CityFogBinaryData> fogs = [];
        private readonly List<CityAreaBinaryData> areas = [];
        private string tipSetName = "";

        public void AddSection(CityFormatRepresentation section)
        {
            if (section.Layer.Count == 0)
                return;
            tipSetName = section.TipName
                ?? throw new ArgumentNullException(nameof(section), "a section without a tip set");
            var layerCount = 0;
            foreach (var layer in section.Layer.Values)
                layerCount += new LayerWriter(this, layer).Write();
            var fogCount = AddFog(section.Fog);
            var areaCount = AddAreas(section.AreaList);
            var first = section.Layer[FirstLayerKey];
            cities.Add(
                new CityBinaryData
                {
                    NameId = Str(section.Name),
                    Column = first.Column,
                    Row = first.Row,
                    LayerCount = layerCount,
                    FogCount = fogCount,
                    AreaCount = areaCount,
                }
            );
        }

        public int Str(string text) => RegisterValue(text ?? throw new ArgumentNullException(nameof(text)), Strings);

        public int Vec(Vector3 v) => RegisterValue(v, vectors);

        public int Rot(Quaternion q) => RegisterValue(q, rotations);

        public int Col(Color c) => RegisterValue(c, colors);

        public int Parameter(int valueCount) =>
            RegisterValue(new CityParameterBinaryData { ValueCount = valueCount }, parameters);

        public void AddTile(CityTileBinaryData tile, Color[] vertexColors)
        {
            tiles.Add(tile);
            foreach (var color in vertexColors ?? [])
                colorList.Add(Col(color));
        }

        public void AddObject(CityObjectBinaryData record) => objects.Add(record);

        public void AddObjects(List<CityObjectBinaryData> records) => objects.AddRange(records);

        public void AddEnemy(CityEnemyBinaryData record) => enemies.Add(record);

        public void AddGimmick(CityGimmickBinaryData record) => gimmicks.Add(record);

        public void AddValue(CityValueBinaryData record) => values.Add(record);

        public void AddCollider(CityColliderBinaryData record) => colliders.Add(record);

        public void AddCulling(CityCullingBinaryData record, int[] ids)
        {
            cullings.Add(record);
            objectIds.AddRange(ids);
        }

        public void AddLayer(CityLayerBinaryData record) => layers.Add(record);

        public int AddEffects(List<CityFormatEffectRepresentation> list)
        {
            foreach (var effect in list ?? [])
            {
                var record = new CityEffectBinaryData
                {
                    LocatorNameId = Str(effect.LocatorName),
                    EffectNameId = Str(effect.EffectName),
                    Active = effect.Active,
                };
                effects.Add(record);
            }
            return list?.Count ?? 0;
        }

        private int AddFog(CityFormatFogRepresentation fog)
        {
            if (fog == null)
                return 0;
            fogs.Add(
                new CityFogBinaryData
                {
                    Fog = fog.Fog,
                    FogColorId = Col(fog.FogColor),
                    FogMode = FogModes.ToFile(fog.FogMode),
                    FogDensity = fog.FogDensity,
                }
            );
            return 1;
        }

        private int AddAreas(CityFormatAreaRepresentation[] list)
        {
            foreach (var area in list ?? [])
            {
                areas.Add(
                    new CityAreaBinaryData
                    {
                        NameId = Str(area.Name),
                        PositionId = Vec(area.Position),
                        RotationId = Vec(area.Rotation),
                        ScaleId = Vec(area.Scale),
                        Type = (int)area.Type,
                        SizeId = Vec(area.Size),
                    }
                );
            }
            return list?.Length ?? 0;
        }

        public byte[] Export()
        {
            var body = new Exporter();
            WriteBody(body);
            var header = new CityBinaryHeader
            {
                DataLength = checked((int)body.Length),
                TipSetNameLength = tipSetName.Length,
                TipSetName = tipSetName,
                AreaCount = areas.Count,
                FogCount = fogs.Count,
                EffectCount = effects.Count,
                Vector3Count = vectors.Count,
                QuaternionCount = rotations.Count,
                CityCount = cities.Count,
                LayerCount = layers.Count,
                TileCount = tiles.Count,
                ColorMapCount = colors.Count,
                ColorListCount = colorList.Count,
                ObjectCount = objects.Count,
                GimmickCount = gimmicks.Count,
                EnemyCount = enemies.Count,
                ColliderCount = colliders.Count,
                ParameterCount = parameters.Count,
                StringCount = Strings.Count,
                ValueCount = values.Count,
                CullingCount = cullings.Count,
                ObjectIdCount = objectIds.Count,
            };
            var file = new Exporter();
            header.Serialize(file);
            file.Combine(body);
            return file.Export();
        }

        // Every pool is written in id order.
        private void WriteBody(Exporter body)
        {
            cities.ForEach(r => r.Serialize(body));
            layers.ForEach(r => r.Serialize(body));
            tiles.ForEach(r => r.Serialize(body));
            body.Write(colorList.ToArray());
            foreach (var color in InIdOrder(colors))
                body.Write(color);
            objects.ForEach(r => r.Serialize(body));
            enemies.ForEach(r => r.Serialize(body));
            gimmicks.ForEach(r => r.Serialize(body));
            colliders.ForEach(r => r.Serialize(body));
            cullings.ForEach(r => r.Serialize(body));
            foreach (var vector in InIdOrder(vectors))
                body.Write(vector);
            foreach (var rotation in InIdOrder(rotations))
                body.Write(rotation);
            foreach (var parameter in InIdOrder(parameters))
                parameter.Serialize(body);
            body.Write(InIdOrder(Strings).ToArray());
            values.ForEach(r => r.Serialize(body));
            body.Write(objectIds.ToArray());
            effects.ForEach(r => r.Serialize(body));
            fogs.ForEach(r => r.Serialize(body));
            areas.ForEach(r => r.Serialize(body));
        }

        private static IEnumerable<T> InIdOrder<T>(Dictionary<T, int> pool)
            where T : notnull => pool.OrderBy(entry => entry.Value).Select(entry => entry.Key);
    }
}
