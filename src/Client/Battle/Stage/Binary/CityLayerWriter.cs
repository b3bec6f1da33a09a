using Engine;

public static partial class CityBinaryFormat
{
    /// <summary>Flattens one authored layer, and the wall layer its cell corners make, into the file's sections.</summary>
    private sealed class LayerWriter(CityFileBuilder file, CityFormatLayerRepresentation layer)
    {
        private readonly List<CityObjectBinaryData> walls = [];
        private int tileCount;
        private int objectCount;
        private int enemyCount;
        private int gimmickCount;
        private int colliderCount;
        private int cullingCount;

        /// <summary>Writes the layer and returns how many layer records it made (two with a wall layer).</summary>
        public int Write()
        {
            WriteContent();
            WriteColliders();
            WriteCullings();
            file.AddLayer(
                new CityLayerBinaryData
                {
                    NameId = file.Str(layer.LayerName),
                    Mode = layer.Mode,
                    TileCount = tileCount,
                    ObjectCount = objectCount,
                    EnemyCount = enemyCount,
                    GimmickCount = gimmickCount,
                    ColliderCount = colliderCount,
                    // Each culling record must be claimed exactly once: by the wall layer when there is one.
                    CullingCount = walls.Count == 0 ? cullingCount : 0,
                }
            );
            if (walls.Count == 0)
                return 1;
            file.AddObjects(walls);
            file.AddLayer(
                new CityLayerBinaryData
                {
                    NameId = file.Str(WallName()),
                    Mode = LayerMode.WALL,
                    ObjectCount = walls.Count,
                    CullingCount = cullingCount,
                }
            );
            return 2;
        }

        private void WriteContent()
        {
            switch (layer.Mode)
            {
                case LayerMode.TILE:
                case LayerMode.ROOF:
                    foreach (var cell in Required(Required(layer.Sparse, "Sparse").Matrix, "Sparse.Matrix"))
                        WriteCell(cell);
                    break;
                case LayerMode.ENEMY:
                    foreach (var enemy in Required(layer.EnemyList, "EnemyList"))
                        WriteEnemy(enemy);
                    break;
                case LayerMode.OBJECT:
                case LayerMode.ENV:
                case LayerMode.CAMERA:
                    foreach (var placed in Required(layer.ObjectList, "ObjectList"))
                        WriteObject(placed);
                    break;
                case LayerMode.GIMMICK:
                    foreach (var gimmick in Required(layer.GimmickList, "GimmickList"))
                        WriteGimmick(gimmick);
                    break;
            }
        }

        private void WriteCell(CityFormatCellRepresentation cell)
        {
            Required(cell, "a cell of Sparse.Matrix");
            var position = CellPosition(cell);
            var scale = new Vector3(1f, cell.ScaleY, 1f);
            if (!string.IsNullOrEmpty(cell.Name))
                WriteCellTile(cell, position, scale);
            foreach (var corner in cell.Corner ?? [])
            {
                if (!string.IsNullOrEmpty(corner.Name))
                    WriteCorner(corner, position, scale);
            }
        }

        private void WriteCellTile(CityFormatCellRepresentation cell, Vector3 position, Vector3 scale)
        {
            var nameId = file.Str(cell.Name);
            var positionId = file.Vec(position);
            var rotationId = file.Rot(cell.Rotation);
            var scaleId = file.Vec(scale);
            if (layer.Mode == LayerMode.TILE)
            {
                var tile = new CityTileBinaryData
                {
                    NameId = nameId,
                    PositionId = positionId,
                    RotationId = rotationId,
                    ScaleId = scaleId,
                    ColorCount = cell.VertexColors?.Length ?? 0,
                };
                file.AddTile(tile, cell.VertexColors);
                tileCount++;
                return;
            }
            file.AddObject(
                new CityObjectBinaryData
                {
                    NameId = nameId,
                    PositionId = positionId,
                    RotationId = rotationId,
                    ScaleId = scaleId,
                }
            );
            objectCount++;
        }

        private void WriteCorner(CityFormatCornerRepresentation corner, Vector3 position, Vector3 scale)
        {
            var offset = CornerOffset(corner);
            var effectCount = file.AddEffects(corner.Effects);
            walls.Add(
                new CityObjectBinaryData
                {
                    NameId = file.Str(corner.Name),
                    PositionId = file.Vec(position + offset),
                    RotationId = file.Rot(corner.Rotation),
                    ScaleId = file.Vec(scale),
                    ObjectId = corner.ObjectId,
                    EffectCount = effectCount,
                }
            );
        }

        private void WriteEnemy(CityFormatEnemyRepresentation enemy)
        {
            file.AddEnemy(
                new CityEnemyBinaryData
                {
                    NameId = file.Str(enemy.Name),
                    PositionId = file.Vec(enemy.Position),
                    RotationId = file.Rot(Quaternion.Euler(enemy.Rotation)),
                    ScaleId = file.Vec(enemy.Scale),
                    IsBoss = false,
                }
            );
            enemyCount++;
        }

        private void WriteObject(CityFormatObjectRepresentation placed)
        {
            var effectCount = file.AddEffects(placed.Effects);
            file.AddObject(
                new CityObjectBinaryData
                {
                    NameId = file.Str(placed.Name),
                    PositionId = file.Vec(placed.Position),
                    RotationId = file.Rot(Quaternion.Euler(placed.Rotation)),
                    ScaleId = file.Vec(placed.Scale),
                    ObjectId = placed.ObjectId,
                    EffectCount = effectCount,
                }
            );
            objectCount++;
        }

        private void WriteGimmick(CityFormatGimmickRepresentation gimmick)
        {
            var valueCount = WriteParameterValues(gimmick);
            var record = new CityGimmickBinaryData
            {
                NameId = file.Str(gimmick.Name),
                PositionId = file.Vec(gimmick.Position),
                RotationId = file.Rot(Quaternion.Euler(gimmick.Rotation)),
                ScaleId = file.Vec(gimmick.Scale),
                AffordanceId = file.Str(gimmick.Affordance),
                ModelId = file.Str(gimmick.Model),
                ParameterId = file.Parameter(valueCount),
                SizeId = file.Vec(gimmick.Size),
                Collider = (int)gimmick.Type,
                Active = false,
            };
            file.AddGimmick(record);
            gimmickCount++;
        }

        // A property whose value is absent is left out; the reader keeps the record's default for it.
        private int WriteParameterValues(CityFormatGimmickRepresentation gimmick)
        {
            if (string.IsNullOrEmpty(gimmick.Affordance) || gimmick.Parameter == null)
                return 0;
            var count = 0;
            foreach (var property in ParameterProperties.Of(gimmick.Parameter.GetType()))
            {
                if (!CityValueBinaryData.TypeMap.TryGetValue(property.PropertyType, out var typeId))
                    throw new NotSupportedException("Unsupported Type: " + property.PropertyType.Name);
                var value = property.GetValue(gimmick.Parameter);
                if (value == null)
                    continue;
                file.AddValue(
                    new CityValueBinaryData
                    {
                        TypeId = typeId,
                        Key = property.Name,
                        Value = value,
                    }
                );
                count++;
            }
            return count;
        }

        private void WriteColliders()
        {
            foreach (var collider in Required(layer.ColliderList, "ColliderList"))
            {
                file.AddCollider(
                    new CityColliderBinaryData
                    {
                        NameId = file.Str(collider.Name),
                        PositionId = file.Vec(collider.Position),
                        RotationId = file.Rot(Quaternion.Euler(collider.Rotation)),
                        ScaleId = file.Vec(collider.Scale),
                        SizeId = file.Vec(collider.Size),
                        Type = (int)collider.Type,
                    }
                );
                colliderCount++;
            }
        }

        private void WriteCullings()
        {
            foreach (var culling in Required(layer.CullingList, "CullingList"))
            {
                var record = new CityCullingBinaryData
                {
                    NameId = file.Str(culling.Name),
                    PositionId = file.Vec(culling.Position),
                    RotationId = file.Rot(Quaternion.Euler(culling.Rotation)),
                    ScaleId = file.Vec(culling.Scale),
                    SizeId = file.Vec(culling.Size),
                    Type = (int)culling.Type,
                    ObjectIdCount = Required(culling.ObjectIds, "ObjectIds").Length,
                };
                file.AddCulling(record, culling.ObjectIds);
                cullingCount++;
            }
        }

        private T Required<T>(T value, string what)
            where T : class => value ?? throw new ArgumentNullException(nameof(layer), $"{layer.LayerName}: no {what}");
    }
}
